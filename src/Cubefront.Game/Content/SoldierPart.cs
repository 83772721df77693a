using System.Numerics;

namespace Cubefront.Game.Content;

/// <summary>
/// One limb of the soldier figure: a direct child of the figure's model, turned about its pivot
/// (the hip, shoulder, neck or waist) by its rest rotation, with the boxes of its mesh.
/// </summary>
internal sealed record SoldierPart(string Name, Vector3 Pivot, Quaternion RestRotation, TexturedBox[] Boxes);
