namespace PartyDeck.Desktop.Startup;

/// <summary>A file of the download is missing or damaged; the message is the one sentence that says so.</summary>
internal sealed class DamagedInstallException(string sentence) : Exception(sentence);
