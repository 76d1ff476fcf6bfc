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

    /// <summary>A card's face shrunk by its border, drawn with the solids when edges are smoothed.</summary>
    FaceCore,

    /// <summary>The band round a card's face core, drawn blended after the solids when edges are smoothed.</summary>
    FaceBorder,

    /// <summary>A card's back shrunk by its border, drawn with the solids when edges are smoothed.</summary>
    BackCore,

    /// <summary>
    /// The card's thin edge grown taller and the band round its back core, drawn blended after the solids when
    /// edges are smoothed.
    /// </summary>
    BackBorder,

    /// <summary>Its own vertex colours, untextured and untinted.</summary>
    Jewels,

    /// <summary>A soft ring around a card in its plane, drawn only while the card is highlighted.</summary>
    Halo,
}
