using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Fills a component's scene-reference field by its name, as a scene editor does; used where the names
/// themselves are the data (the roster's 36 labels and eight inputs).
/// </summary>
internal static class SceneFields
{
    public static readonly string[] CountWords = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight"];

    public static readonly string[] PositionWords = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight"];

    /// <summary>
    /// The field is looked up on the component's declared type, which the annotation keeps whole in a trimmed
    /// (native) build; a lookup on its run-time type would find nothing there.
    /// </summary>
    public static void Set<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(T component, string field, object value)
        where T : class
    {
        var info = typeof(T).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{typeof(T).Name} has no field {field}.");
        info.SetValue(component, value);
    }
}
