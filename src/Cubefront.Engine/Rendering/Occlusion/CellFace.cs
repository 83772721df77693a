namespace Cubefront.Engine;

/// <summary>A face of a cubic cell by the axis direction it faces; a face and its opposite differ only in the lowest bit.</summary>
public enum CellFace
{
    NegativeX = 0,
    PositiveX = 1,
    NegativeY = 2,
    PositiveY = 3,
    NegativeZ = 4,
    PositiveZ = 5,
}
