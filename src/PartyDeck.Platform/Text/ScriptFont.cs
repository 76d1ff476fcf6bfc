namespace PartyDeck.Platform.Text;

/// <summary>
/// A font shipped for the scripts the faces lack: the blocks it is asked for, its file in the regular weight
/// and, where one is shipped, in bold (the bold faces take it), and the file that carries its licence.
/// </summary>
public sealed record ScriptFont(string Script, string Regular, string? Bold, string Licence, CodepointRange[] Blocks)
{
    /// <summary>The file a face of this weight draws with: the bold one where there is one.</summary>
    public string FileFor(bool bold) => bold && Bold != null ? Bold : Regular;

    public bool Covers(int codepoint) => CodepointRange.AnyContains(Blocks, codepoint);
}
