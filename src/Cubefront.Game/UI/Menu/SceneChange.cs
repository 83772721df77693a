using System.Collections;
using Cubefront.Engine;

namespace Cubefront.Game.UI.Menu;

/// <summary>Scene loads of the front-end buttons.</summary>
internal static class SceneChange
{
    /// <summary>
    /// Loads the scene one frame later, so that a "Loading" or "Please Wait" label just shown is
    /// drawn before the next scene (the game scene takes a moment to build) replaces it.
    /// </summary>
    public static void LoadAfterThisFrameIsDrawn(Behaviour owner, string scene) =>
        owner.StartCoroutine(LoadNextFrame(scene));

    private static IEnumerator LoadNextFrame(string scene)
    {
        yield return null;
        SceneLoader.Load(scene);
    }
}
