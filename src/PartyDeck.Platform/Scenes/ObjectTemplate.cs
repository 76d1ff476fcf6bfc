namespace PartyDeck.Platform.Scenes;

/// <summary>
/// A stored object that can be copied into the scene: a name and a recipe that fills a fresh object with its
/// components and children. Copies are named after the template followed by "(Clone)".
/// </summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    /// <summary>What a copy's name adds to its template's.</summary>
    public const string CopySuffix = "(Clone)";

    public string Name { get; } = name;

    /// <summary>The name every copy of the template bears.</summary>
    public string CopyName => Name + CopySuffix;

    internal void Build(SceneObject target) => build(target);

    public override string ToString() => Name;
}
