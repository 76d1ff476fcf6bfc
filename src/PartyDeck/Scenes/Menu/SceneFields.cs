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

    public static void Set(object component, string field, object value)
    {
        var info = component.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{component.GetType().Name} has no field {field}.");
        info.SetValue(component, value);
    }
}
