using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Prints every shown label as "label: OBJECT: TEXT" and every shown text field as "field: OBJECT: TEXT",
/// line breaks written as \n, for end-to-end tests.
/// </summary>
internal static class LabelDump
{
    public static void Print(TextWriter output)
    {
        if (SceneManager.Current is not { } scene)
        {
            return;
        }

        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (obj.GetComponent<TextLabel>() is { } label)
            {
                output.WriteLine($"label: {obj.Name}: {OneLine(label.Text)}");
            }

            if (obj.GetComponent<TextInputField>() is { } field)
            {
                output.WriteLine($"field: {obj.Name}: {OneLine(field.Text)}");
            }
        }
    }

    private static string OneLine(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);
}
