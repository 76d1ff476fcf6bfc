namespace PartyDeck.Platform;

/// <summary>Turns a failed file operation into a few plain words that finish "because ...".</summary>
internal static class IoProblem
{
    // Unix errno values and Windows HRESULTs that .NET leaves in IOException.HResult.
    private static readonly Dictionary<int, string> KnownCauses = new()
    {
        [28] = "the disk is full",
        [122] = "the disk quota is used up",
        [30] = "the file system is read-only",
        [unchecked((int)0x80070070)] = "the disk is full",
        [unchecked((int)0x80070027)] = "the disk is full",
    };

    /// <param name="denied">What a refused permission means at the step that failed.</param>
    public static string Describe(Exception error, string denied) => error switch
    {
        UnauthorizedAccessException => denied,
        IOException when KnownCauses.TryGetValue(error.HResult, out var cause) => cause,
        _ => $"of an error ({error.Message.TrimEnd('.')})",
    };
}
