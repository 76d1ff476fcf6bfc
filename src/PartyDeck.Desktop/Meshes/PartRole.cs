namespace PartyDeck.Desktop.Meshes;

/// <summary>Which of a renderer's textures and colour a part of a mesh takes.</summary>
internal enum PartRole
{
    /// <summary>MeshRenderer.Texture, tinted by MeshRenderer.Color.</summary>
    Body,

    /// <summary>A card's face: MeshRenderer.FaceTexture, tinted.</summary>
    Face,

    /// <summary>A card's back and edge: MeshRenderer.BackTexture, tinted.</summary>
    Back,

    /// <summary>Its own vertex colours, untextured and untinted.</summary>
    Jewels,

    /// <summary>A soft ring around a card in its plane, drawn only while the card is highlighted.</summary>
    Halo,
}
