using System.Numerics;
using System.Reflection;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Frames;

/// <summary>
/// The fingerprint the on-demand loop draws by sees every look the desktop draws: a property added to a drawn
/// component that it misses would leave its change off the screen until something else changes.
/// </summary>
public class PictureDigestTests : EngineTest
{
    /// <summary>Component types the desktop does not draw (the screen keyboard paints panels and labels of its own).</summary>
    private static readonly Type[] NotDrawn = [typeof(BoxCollider), typeof(TabGroup), typeof(ScreenKeyboard)];

    /// <summary>Properties of drawn components that drawing does not read: what they do shows through other properties.</summary>
    private static readonly string[] NotDrawnProperties =
    [
        "Button.Feedback",
        "Button.Shortcut",
        "Panel.BlocksPointer",
        "TextArea.EndKey",
        "TextArea.MaxLength",
        "TextArea.Multiline",
        "TextArea.Refuses",
        "TextArea.Refusals",
        "TextInputField.EndKey",
        "TextInputField.DropsLeadingSpace",
        "TextInputField.MaxLength",
        "TextInputField.Refusals",
        "TextInputField.TakesStrayTyping",

        // Keys of the desktop's layout caches, counting what the properties above already show.
        "TextInputField.Version",
        "TextLabel.Version",
    ];

    /// <summary>
    /// The cases are plain "Type.Property" strings, which keeps them readable in a test run; the
    /// theory splits them at the dot and looks both halves up again.
    /// </summary>
    public static TheoryData<string> DrawnProperties() => new(DrawnPropertyNames());

    /// <summary>
    /// Closes a gap in the theory: a component with no settable drawn property would produce no
    /// case and go unnoticed. Here it fails by name until it is listed in NotDrawn.
    /// </summary>
    [Fact]
    public void EveryComponentOfTheEngineIsDrawnOrSaidNotToBe()
    {
        var drawn = DrawnPropertyNames().Select(static name => name.Split('.')[0]).ToHashSet();
        var unclassified = ComponentTypes().Where(t => !NotDrawn.Contains(t) && !drawn.Contains(t.Name)).Select(static t => t.Name).ToList();

        Assert.True(unclassified.Count == 0, $"Components with no drawn property and not said to be undrawn: {string.Join(", ", unclassified)}");
    }

    [Theory]
    [MemberData(nameof(DrawnProperties))]
    public void ChangingADrawnPropertyChangesThePicture(string name)
    {
        var (typeName, propertyName) = (name.Split('.')[0], name.Split('.')[1]);
        var type = ComponentTypes().Single(t => t.Name == typeName);
        var property = type.GetProperty(propertyName)!;
        Component component = null!;
        LoadScene("Digest", s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var owner = s.CreateObject("Owner", canvas);
            owner.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
            // The owner already carries a UiRect for its layout, so that type is tested on the
            // existing one. Other types are created through their parameterless constructor, which
            // a new component needs in order to be tested here.
            component = type == typeof(UiRect) ? owner.GetComponent<UiRect>()! : owner.AddComponent((Component)Activator.CreateInstance(type)!);
        });
        Step();
        var before = Picture();

        // The layout has to run between the change and the second digest, so that a changed layout
        // setting reaches the computed rectangles.
        property.SetValue(component, Changed(property.GetValue(component), property.PropertyType));
        UiLayout.RunIfChanged();

        Assert.NotEqual(before, Picture());
    }

    /// <summary>
    /// SetMethod also finds setters that are not public, so a property only the engine can set is
    /// covered too. Names use the concrete type, so an inherited property gives a separate case for
    /// each component that has it.
    /// </summary>
    private static IEnumerable<string> DrawnPropertyNames() =>
        from type in ComponentTypes().Except(NotDrawn)
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        let name = $"{type.Name}.{property.Name}"
        where property.SetMethod != null && !NotDrawnProperties.Contains(name)
        select name;

    private static ulong Picture()
    {
        PictureDigest.Take(SceneManager.Current, out _, out var picture, out _, out _, out _, out _, out _);
        return picture;
    }

    private static IEnumerable<Type> ComponentTypes() =>
        typeof(Component).Assembly.GetTypes().Where(static t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract);

    /// <summary>A value of the property's type other than the one it holds, by enough to move a rounded pixel.</summary>
    private static object Changed(object? value, Type type) => value switch
    {
        bool b => !b,
        int i => i + 1,
        float f => f + 7.5f,
        string s => s + "x",
        Vector2 v => v + new Vector2(7.5f),
        Vector3 v => v + new Vector3(7.5f),
        Rgba c => new Rgba(1f - c.R, 1f - c.G, 1f - c.B, 0.5f),
        TextureRect r => r with { X = r.X + 0.5f },
        ScreenRect r => r with { X = r.X + 7.5f },
        null when type == typeof(TextureKey) => new Look(1),
        Look l => l with { Number = l.Number + 1 },
        Shape s => s == Shape.Box ? Shape.Sphere : Shape.Box,
        Enum e => NextValue(e, type),
        _ => throw new InvalidOperationException($"No changed value for a {type.Name}: teach the test one."),
    };

    /// <summary>
    /// Steps to the next declared value and wraps at the end: with three values, index 2 gives (2 +
    /// 1) % 3 = 0. An enum therefore needs at least two values for this to be a change.
    /// </summary>
    private static object NextValue(Enum value, Type type)
    {
        var values = Enum.GetValues(type);
        var at = Array.IndexOf(values, value);
        return values.GetValue((at + 1) % values.Length)!;
    }
}

/// <summary>A look of a game's own, as the engine sees one.</summary>
internal sealed record Look(int Number) : TextureKey;
