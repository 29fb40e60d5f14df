/*
 * Builds child objects under a model's root: Renderer and Volume both go through Child, then add
 * and fill in their one component.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Small helpers for putting a model's objects together.</summary>
static class SceneParts
{
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        // The layer is read once, here, so the parent's must be set before its children are made.
        var go = new GameObject(name) { layer = parent.layer };
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject Renderer(GameObject parent, string name, Mesh mesh, Material material, bool shadow = false)
    {
        // The child starts at the parent's origin; a caller wanting an offset moves the returned
        // object, as the traffic lamps do.
        var go = Child(parent, name, Vector3.Zero);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.castShadow = shadow;
        return go;
    }

    /// <summary>A box volume on its own child object.</summary>
    public static BoxCollider Volume(GameObject parent, string name, Vector3 center, Vector3 size, bool trigger)
    {
        var box = Child(parent, name, Vector3.Zero).AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        // The offset goes into the collider's centre, leaving the child object itself at the
        // parent's origin.
        box.center = center;
        box.size = size;
        return box;
    }
}
