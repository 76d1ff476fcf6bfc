/*
 * Pairs an uploaded mesh with the role that picks its look.
 */
using Raylib_cs;

namespace PartyDeck.Desktop.Meshes;

internal readonly record struct MeshPart(Mesh Mesh, PartRole Role);
