namespace PartyDeck.Tests.Architecture;

/// <summary>A source file of a project: the top folder it sits in ("" at the project's root), the namespace it declares and the project folders it names.</summary>
internal sealed record SourceFile(string Path, string Folder, string? Namespace, IReadOnlySet<string> Reaches);
