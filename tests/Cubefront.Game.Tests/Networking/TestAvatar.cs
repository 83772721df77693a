/*
 * Supplies the remote player template that tests spawn avatars from, built in code instead of
 * loaded from an asset. It is registered under a fixed path on first use and found there
 * afterwards. The object tree is made from the root down, and the remote player component comes
 * last because it is handed the model and weapons objects.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking;

/// <summary>A plain avatar for the client's tests: the remote player, a figure with the four clips, the gun holder, a name tag and a collider.</summary>
internal static class TestAvatar
{
    public const string Path = "Tests/Remote Player";

    public static readonly Color TemplateTagColour = new(1, 1, 1, 1);

    /// <summary>
    /// Looks the path up on each use, so the template is registered again if the registry no longer
    /// has it.
    /// </summary>
    public static Template Template => Templates.Exists(Path) ? Templates.Find(Path)! : Register();

    private static Template Register() => Templates.Register(Path, root =>
    {
        root.Tag = PlayerController.EnemyTag;
        root.AddComponent<BoxCollider>(box =>
        {
            box.Center = new Vector3(0, 0.5f, 0);
            box.Size = new Vector3(0.8f, 2f, 0.8f);
        });
        var model = new GameObject("Model", root.Transform);
        model.AddComponent<Animation>(animation =>
        {
            // The clips last half a second and their callbacks do nothing, so they can be played
            // without moving anything. Only walking loops; the others end by themselves.
            foreach (string clip in new[] { RemotePlayer.WalkClip, RemotePlayer.FireClip, RemotePlayer.DieClip, RemotePlayer.HitClip })
                animation.AddClip(new AnimationClip(clip, 0.5f, (_, _) => { }, clip == RemotePlayer.WalkClip ? WrapMode.Loop : WrapMode.Once));
        });
        var weapons = new GameObject("Weapons", model.Transform);
        // The tag object takes its name from NetworkManager's constant, so the two stay in step if
        // it changes.
        var tag = new GameObject(NetworkManager.NameTagName, root.Transform);
        tag.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        tag.AddComponent<TextMesh3D>();
        tag.AddComponent<MeshRenderer>(renderer => renderer.Material = new Material(Material.UnlitShader) { Color = TemplateTagColour });
        root.AddComponent<RemotePlayer>(remote =>
        {
            remote.Model = model;
            remote.WeaponsObject = weapons;
        });
    });
}
