using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// One scripted input from <see cref="FirstFrame"/> to <see cref="LastFrame"/> (both counted,
/// frame 1 being the first): a look motion per frame, a held mouse button (0 left, 1 right,
/// 2 middle), a held key, or the pointer's place (in <see cref="Look"/>'s two numbers).
/// </summary>
public readonly record struct InputStep(int FirstFrame, int LastFrame, InputStepKind Kind, Vector2 Look = default, int MouseButton = 0, Key Key = Key.None)
{
    public bool Covers(int frame) => frame >= FirstFrame && frame <= LastFrame;
}
