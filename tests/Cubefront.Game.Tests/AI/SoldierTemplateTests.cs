/*
 * Builds bots from their registered templates on a headless host and inspects the result:
 * components, the soldier figure, its death clip, its skins and the menu's dummy. The constructor
 * makes the host current and registers the templates, and xUnit runs it anew for each test case,
 * so no scene state passes from one test to the next. Clip poses are sampled directly instead of
 * played, and skins are compared by averaging the pixels of one patch of sleeve.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;

namespace Cubefront.Game.Tests.AI;

/// <summary>The two bot templates, the soldier figure with its clips and skins, and the menu's dummy.</summary>
public sealed class SoldierTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SoldierTemplateTests()
    {
        // The host has to be current before the templates are registered, and the templates
        // registered before a test instantiates one by its path.
        host.MakeCurrent();
        MobTemplates.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(MobTemplates.BotPath, Team.Red)]
    [InlineData(MobTemplates.ZombiePath, Team.Blue)]
    public void EachTemplateMakesATaggedSoldierOfItsTeamOnTheSharedMovementBody(string path, Team team)
    {
        var bot = GameObject.Instantiate(path, Vector3.Zero, Quaternion.Identity)!;
        var mob = bot.GetComponent<Mob>()!;

        Assert.Equal(Mob.EnemyTag, bot.Tag);
        Assert.Equal(team, mob.MyTeam);
        Assert.NotNull(bot.GetComponent<Rigidbody>());
        Assert.NotNull(bot.GetComponent<BoxCollider>());
        // The body walks the bot along the facing that the bot turns.
        Assert.Same(bot.GetComponent<AABBController>()!.SideBoxes!.Transform, mob.BoundingBoxes);

        var parts = SoldierFigure.PartRenderers(mob.Model!);
        Assert.Equal(4, parts.Length);
        // The four parts share one material, so a skin put on it dresses the whole figure.
        Assert.Single(parts.Select(p => p.Material).Distinct());
        // The arrays are compared element by element, so the flasher must hold the same renderers
        // in the same order.
        Assert.Equal(parts, mob.damageFlasher!.renderers);
        var clips = mob.Model!.GetComponent<Animation>()!;
        Assert.All(new[] { "walk", "fire", "hit", "die" }, name => Assert.NotNull(clips.GetClip(name)));
        Assert.Equal(WrapMode.Loop, clips["walk"]!.WrapMode);

        Assert.Same(SoldierFigure.WeaponsHolder(mob.Model), mob.WeaponsObject);
        // The weapons holder hangs below the arms, so a gun in it follows whatever moves them.
        Assert.Same(mob.Model.Transform.Find(SoldierFigure.ArmsName), mob.WeaponsObject!.Transform.Parent);
        Assert.Same(mob.labelNamePlate, bot.GetComponentInChildren<TextMesh3D>());
        Assert.NotNull(mob.labelNamePlate!.GameObject.GetComponent<NameTag>());
        Assert.Equal(GunDropTemplate.Path, mob.DroppedGunTemplate!.Path);
        Assert.NotEmpty(bot.GetComponent<FootSteps>()!.WalkSounds);
    }

    [Fact]
    public void TheDeathClipStartsFromTheRestPoseAndEndsWithTheFigureLyingOnTheGround()
    {
        var mob = GameObject.Instantiate(MobTemplates.BotPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<Mob>()!;
        var model = mob.Model!.Transform;
        var clips = mob.Model.GetComponent<Animation>()!;
        // The rest pose is taken before any clip is sampled. The tuples hold copies of the vectors
        // and rotations, so later sampling cannot change them. Names are the keys, so two children
        // of the same name would throw here.
        var rest = model.Children.ToDictionary(c => c.GameObject.Name, c => (c.LocalPosition, c.LocalRotation));

        clips.Sample("die", SoldierClips.DieLength);
        // Lying on its back: the helmet's top, once 1.32 above the origin, is now at the feet's height.
        var body = model.Find("Body")!;
        // The offset is turned by the body's rotation and then moved by its position, which gives
        // the point in the model's space. Unrotated, the 1.04 would count fully as height; with
        // the body on its back it lies almost flat and adds little to Y.
        Vector3 helmetTop = body.LocalPosition + Vector3.Transform(new Vector3(0, 1.04f, 0), body.LocalRotation);
        Assert.InRange(helmetTop.Y, SoldierFigure.FeetHeight, SoldierFigure.FeetHeight + 0.4f);
        // A part's origin may dip 0.01 below the feet, to allow for rounding.
        Assert.All(model.Children, part => Assert.True(part.LocalPosition.Y >= SoldierFigure.FeetHeight - 0.01f, $"{part.GameObject.Name} is under the ground"));

        // Sampled after the end pose on purpose: the clip's first key has to bring back the
        // position and rotation of each part, since the figure is now lying down.
        clips.Sample("die", 0);
        Assert.All(model.Children, part =>
        {
            var (position, rotation) = rest[part.GameObject.Name];
            Assert.True(Vector3.Distance(position, part.LocalPosition) < 1e-5f, part.GameObject.Name);
            Assert.True(Rotation.Angle(rotation, part.LocalRotation) < 0.01f, part.GameObject.Name);
        });
    }

    [Fact]
    public void TheEightSkinsAreEachTheirOwnUniform()
    {
        var uniforms = new List<Vector3>();
        for (int i = 0; i < SoldierSkins.Count; i++)
        {
            var skin = Textures.Load("Skins/Soldier" + i)!;
            Assert.Equal((64, 64), (skin.Width, skin.Height));
            // The sleeve between the shoulder patch and the cuff is cloth only.
            var arm = SoldierSkinLayout.Arm[SoldierSkinLayout.Front];
            // Takes five rows starting three below the top of the arm's front, for example rows 23
            // to 27 if the area began at row 20.
            uniforms.Add(AverageOf(skin, arm with { Y = arm.Y + 3, Height = 5 }));
        }
        // Compares each pair once, b starting after a, so no skin is measured against itself.
        for (int a = 0; a < uniforms.Count; a++)
            for (int b = a + 1; b < uniforms.Count; b++)
                Assert.True(Vector3.Distance(uniforms[a], uniforms[b]) > 25, $"skins {a} and {b} wear nearly the same uniform: {uniforms[a]} and {uniforms[b]}");
        // Indices start at 0, so the eighth skin is Soldier7 and a picture numbered 8 would be one
        // too many.
        Assert.False(Textures.Exists("Skins/Soldier8"));
    }

    [Fact]
    public void ADummyTakesANameAWeaponAndASkinAndOtherwiseStandsStill()
    {
        var at = new Vector3(3, 0, 4);
        var dummy = MobTemplates.CreateDummy(at, Quaternion.Identity);
        // One frame passes before the setters are called, so they act on a dummy that is already
        // running.
        host.RunFrames(1);

        dummy.SetName("Preview");
        dummy.SetWeapon(Weapon.Shotgun);
        dummy.SetSkin("Soldier5");
        dummy.SetWeapon(Weapon.SniperRifle);
        // Seven seconds is longer than the five between a bot's target searches, so a dummy that
        // searched or moved would show it in the checks below.
        host.RunSeconds(7);

        // The position is compared exactly, so even a tiny drift or fall fails the test.
        Assert.Equal((at, "Preview", "Preview"), (dummy.Transform.Position, dummy.Name, dummy.labelNamePlate!.Text));
        // Each weapon replaces the last at once: the new gun is the holder's only child, with its shot.
        var holder = dummy.WeaponsObject!.Transform;
        Assert.Equal(1, holder.ChildCount);
        Assert.Equal("SniperRifle", holder.GetChild(0).GameObject.Name);
        Assert.Same(WeaponSounds.Shot(Weapon.SniperRifle), holder.GetChild(0).GameObject.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(Weapon.SniperRifle, dummy.SelectedWeapon);
        // The skin dresses the figure's parts, not the gun below them.
        var skin = Textures.Load("Skins/Soldier5");
        Assert.All(SoldierFigure.PartRenderers(dummy.Model!), part => Assert.Same(skin, part.Material!.MainTexture));
        Assert.Null(holder.GetComponentInChildren<MeshRenderer>()!.Material!.MainTexture);
        // A dummy never looks for a target nor places itself.
        Assert.Null(dummy.Target);
        Assert.Equal("", dummy.Skin);
    }

    [Fact]
    public void ASkinWithoutAPictureUndressesTheFigureWithALogLine()
    {
        var dummy = MobTemplates.CreateDummy(Vector3.Zero, Quaternion.Identity);
        // A valid skin goes on first, so that the missing one has a picture to take off; without
        // it the null check below could pass with nothing done.
        dummy.SetSkin("Soldier2");
        using var log = Log.Capture();

        dummy.SetSkin("Soldier9");

        Assert.All(SoldierFigure.PartRenderers(dummy.Model!), part => Assert.Null(part.Material!.MainTexture));
        Assert.True(log.Contains(LogLevel.Warning, "Skins/Soldier9"));
    }

    private static Vector3 AverageOf(Texture2D texture, SoldierSkinLayout.Area area)
    {
        var sum = Vector3.Zero;
        for (int y = area.Y; y < area.Y + area.Height; y++)
            for (int x = area.X; x < area.X + area.Width; x++)
            {
                // The layout counts rows from the top and GetPixel from the bottom, so the row is
                // mirrored: in a picture 64 high, row 0 is read at 63 and row 10 at 53.
                var c = texture.GetPixel(x, texture.Height - 1 - y);
                sum += new Vector3(c.R, c.G, c.B);
            }
        // The divisor is the number of pixels summed, so the area must not be empty.
        return sum / (area.Width * area.Height);
    }
}
