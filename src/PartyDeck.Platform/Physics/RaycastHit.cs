/*
 * Carries what Raycast found; after a miss, Object is null.
 */
using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Physics;

public readonly record struct RaycastHit(SceneObject Object, float Distance, Vector3 Point);
