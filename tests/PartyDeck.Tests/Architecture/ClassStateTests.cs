using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using PartyDeck.Dev;
using PartyDeck.Dev.Autoplay;
using PartyDeck.Platform;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Timing;
using PartyDeck.Scenes;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Architecture;

/// <summary>
/// Every class that keeps class-wide state joins the one reset, and after a reset reads exactly as a class
/// that was never touched: a new process.
/// </summary>
public class ClassStateTests : EngineTest
{
    private static readonly Assembly[] Assemblies = [typeof(Engine).Assembly, typeof(GameSetup).Assembly, typeof(DevScenes).Assembly];

    [Fact]
    public void EveryClassWithClassWideFieldsJoinsTheResetOnceUsed()
    {
        var holders = StateHolders().ToList();
        foreach (var type in holders)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        Assert.Empty(holders.Except(ClassState.Members).Select(static t => t.FullName));
    }

    [Fact]
    public void AfterANightOfPlayTheResetLeavesEveryClassAsANewProcessFindsIt()
    {
        PlayANight();
        ClassState.ResetToProcessStart();

        using var fresh = new FreshCopy(Assemblies);
        var differences = new List<string>();
        foreach (var type in StateHolders())
        {
            var twin = fresh.Of(type);
            RuntimeHelpers.RunClassConstructor(twin.TypeHandle);
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral)
                {
                    continue;
                }

                var now = field.GetValue(null);
                var untouched = twin.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!.GetValue(null);
                if (!Same(now, untouched, field.IsInitOnly))
                {
                    differences.Add($"{type.Name}.{field.Name}: {now} after the reset, {untouched} in a new process");
                }
            }
        }

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>Menus, games in both editions and a development scene, with taps, clicks and keys along the way.</summary>
    private static void PlayANight()
    {
        Build.Menu = MenuBuild.Penalty;
        Screen.SetSize(800, 600);
        GameSetup.Launch();
        Autopilot.LongNight(7, static (_, _) => { });
        for (var i = 0; i < 20000 && !Application.QuitRequested; i++)
        {
            Engine.Frame(1f / 60f);
        }

        Assert.True(Application.QuitRequested, "The night did not end.");
        DevScenes.Register();
        SceneManager.LoadNow(DevScenes.TapCounter);
        InputFeed.Click(new System.Numerics.Vector2(400f, 300f));
        InputFeed.KeyDown(Key.Left);
        Time.TimeScale = 0.5f;
        Engine.Frame(1f / 60f);
    }

    /// <summary>
    /// The classes of the game and the development code that have fields anyone can set (not constants, not
    /// read-only), generic ones closed over every edition that uses them.
    /// </summary>
    private static IEnumerable<Type> StateHolders()
    {
        var types = Assemblies.SelectMany(static a => a.GetTypes())
            .Where(static t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<', StringComparison.Ordinal))
            .ToList();
        var closed = types.Select(static t => t.BaseType).OfType<Type>().Where(static t => t.IsConstructedGenericType).Distinct();
        return types.Where(static t => !t.IsGenericTypeDefinition).Concat(closed)
            .Where(static t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(static f => !f.IsLiteral && !f.IsInitOnly))
            .Distinct();
    }

    /// <summary>
    /// Whether a field holds the same in both copies. The copies' types differ, so objects compare by kind, lists
    /// by length and enums by number; a read-only field can only differ in what its collection holds.
    /// </summary>
    private static bool Same(object? now, object? fresh, bool readOnly)
    {
        if (now is ICollection collection)
        {
            return fresh is ICollection twin && collection.Count == twin.Count;
        }

        if (readOnly)
        {
            return true;
        }

        return (now, fresh) switch
        {
            (null, null) => true,
            (null, _) or (_, null) => false,
            (Delegate a, Delegate b) => a.Method.Name == b.Method.Name && a.Method.DeclaringType?.FullName == b.Method.DeclaringType?.FullName,
            (Enum a, Enum b) => Convert.ToInt64(a, null) == Convert.ToInt64(b, null),
            _ when now.GetType().IsPrimitive || now is string || now.GetType().Assembly == typeof(object).Assembly && now.GetType().IsValueType
                => now.Equals(fresh),
            _ when now.GetType().IsValueType => now.ToString() == fresh.ToString(),
            _ => now.GetType().FullName == fresh.GetType().FullName,
        };
    }
}
