using PartyDeck.Platform;

namespace PartyDeck.Desktop.Host;

/// <summary>Prints every shown label as "label: OBJECT: TEXT", line breaks written as \n, for end-to-end tests.</summary>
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
            if (obj.ActiveInHierarchy && obj.GetComponent<TextLabel>() is { } label)
            {
                output.WriteLine($"label: {obj.Name}: {label.Text.Replace("\n", "\\n", StringComparison.Ordinal)}");
            }
        }
    }
}
