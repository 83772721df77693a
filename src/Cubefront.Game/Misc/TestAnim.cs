using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>A development key: while Z is held, the object's animation plays its default clip.</summary>
public sealed class TestAnim : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKey(Key.Z)) GetComponent<Animation>()?.Play();
    }
}
