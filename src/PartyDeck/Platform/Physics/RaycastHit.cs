/*
 * Carries the object hit, its distance and the point there.
 */
using System.Numerics;

namespace PartyDeck.Platform;

public readonly record struct RaycastHit(SceneObject Object, float Distance, Vector3 Point);
