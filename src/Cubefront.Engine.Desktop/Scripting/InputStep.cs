using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// One scripted input from <see cref="FirstFrame"/> to <see cref="LastFrame"/> (both counted,
/// frame 1 being the first): a look motion per frame or a pointer position (both in
/// <see cref="Look"/>), a held mouse button (0 left, 1 right, 2 middle) or a held key.
/// </summary>
public readonly record struct InputStep(int FirstFrame, int LastFrame, InputStepKind Kind, Vector2 Look = default, int MouseButton = 0, Key Key = Key.None)
{
    public bool Covers(int frame) => frame >= FirstFrame && frame <= LastFrame;
}
