/*
 * Checks that the on-screen control buttons and the components that react to a touch anywhere
 * drive the player's body, controller and windows as they should. A test builds a GameScene, then
 * either calls OnPointerDown and OnPointerUp on a control directly or feeds touches and mouse
 * buttons to the scene and runs a frame so that they are noticed. The outcome is read from the
 * move flags, DIGGING, IronSights, JumpAmount and the UIManager statics. Effects condenses these
 * into one string, which lets a test show that a button did its own job and no other.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Controls;

/// <summary>The on-screen control buttons and the touch-anywhere components.</summary>
public class TouchControlTests
{
    /// <summary>
    /// Looks the control up by its object name in the scene; a wrong name ends in a null reference
    /// here, not in a failed assertion later.
    /// </summary>
    private static ControlButton Control(string name) => GameObject.Find(name)!.GetComponent<ControlButton>()!;

    /// <summary>
    /// The object is named after its type. Callers run one frame after adding and before sending
    /// input, so the component has started by then.
    /// </summary>
    private static T AddToScene<T>(Action<T>? configure = null) where T : Behaviour, new() => new GameObject(typeof(T).Name).AddComponent(configure);

    [Theory]
    [InlineData("Move Forward")]
    [InlineData("Move Back")]
    [InlineData("Move Left")]
    [InlineData("Move Right")]
    public void AMoveControlHoldsItsFlagAndWhileDeadOnlyLetsGo(string name)
    {
        using var scene = GameScene.Sky();
        // A delegate rather than a bool, so that each assertion reads the flag as it is at that
        // moment. The last arm also catches unknown names: a new name in the data needs its own
        // arm, or it is checked against MOVING_RIGHT.
        Func<bool> flag = name switch
        {
            "Move Forward" => () => scene.Body.MOVING_FORWARDS,
            "Move Back" => () => scene.Body.MOVING_BACKWARDS,
            "Move Left" => () => scene.Body.MOVING_LEFT,
            _ => () => scene.Body.MOVING_RIGHT,
        };
        var control = Control(name);
        control.OnPointerDown();
        Assert.True(flag());
        scene.Health.Die();
        // A release must still work after death, or a finger lifted late would leave the flag
        // held; the press that follows must not set it again.
        control.OnPointerUp();
        Assert.False(flag());
        control.OnPointerDown();
        Assert.False(flag());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOnScreenControlsAreDrawnOnlyOnATouchScreenAndTheMouseWorksFireAndBuildEitherWay(bool touchScreen)
    {
        using var scene = GameScene.Sky();
        scene.Host.Input.HasTouchScreen = touchScreen;
        // No floor is laid in this test, so the body flies instead of falling.
        scene.Body.Flying = true;
        scene.Frames(1);

        foreach (string name in new[] { "Move Forward", "Move Back", "Move Left", "Move Right", "Jump", "Build", "Fire" })
        {
            var control = GameObject.Find(name);
            // The object has to exist in both cases; only the Visible value of its image button
            // follows the touch screen.
            Assert.NotNull(control);
            Assert.Equal(touchScreen, control.GetComponent<UIImageButton>()!.Visible);
        }
        Assert.True(Cursor.Locked);
        scene.HoldMouse(GameScene.LeftButton);
        scene.Frames(1);
        Assert.True(scene.Controller.DIGGING);
        scene.ReleaseMouse(GameScene.LeftButton);
        // The buttons swap without a frame between, so one frame both ends the digging and opens
        // the picker.
        scene.HoldMouse(GameScene.RightButton);
        scene.Frames(1);
        Assert.False(scene.Controller.DIGGING);
        // With no block chosen, building opens the block picker.
        Assert.True(UIManager.WindowsOpen);
    }

    [Fact]
    public void TheFireControlFiresUntilReleasedAndTwoControlsOfOneJobShareTheFlag()
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        Control("Fire").OnPointerDown();
        scene.Frames(60);
        // Asks only that ammo drops below 28 within the 60 frames, so the test does not depend on
        // an exact rate of fire.
        Assert.True(scene.Weapons.Ammo < 28);
        Control("Fire").OnPointerUp();
        Assert.False(scene.Controller.DIGGING);

        // The flag is plain and shared, with no count of the fingers holding it: down, down, up
        // leaves it false although the first control was never released.
        var second = GameObject.Find("Move Forward")!.AddComponent<ControlButton>(c => c.behaviour = ControlBehaviour.MOVE_FORWARD);
        scene.Frames(1);
        Control("Move Forward").OnPointerDown();
        second.OnPointerDown();
        second.OnPointerUp();
        Assert.False(scene.Body.MOVING_FORWARDS);
    }

    /// <summary>What the player's controls show after a button acted: each job leaves its own trace.</summary>
    private static string Effects(GameScene scene)
    {
        // The words are added in a fixed order with a space between, and no effect gives an empty
        // string. A button that both fired and scoped would give "fire scope" and so fail a
        // comparison with "fire".
        var effects = new List<string>();
        if (scene.Controller.DIGGING) effects.Add("fire");
        // With no block chosen, building opens the block picker.
        if (UIManager.BlockPicker!.ActiveSelf) effects.Add("build");
        if (scene.Controller.IronSights) effects.Add("scope");
        if (scene.Body.JumpAmount > 0) effects.Add("jump");
        // All four directions give the same word, so a caller that cares which way the player
        // moves must check the flag itself.
        if (scene.Body.MOVING_FORWARDS || scene.Body.MOVING_BACKWARDS || scene.Body.MOVING_LEFT || scene.Body.MOVING_RIGHT) effects.Add("move");
        return string.Join(" ", effects);
    }

    /// <summary>
    /// The floor and the standing body let a jump start, and the assertion proves that no effect is
    /// present before the button acts. The caller disposes the scene.
    /// </summary>
    private static GameScene StandingScene()
    {
        var scene = GameScene.Sky();
        scene.Floor(GameScene.SkyY);
        scene.StandOn(GameScene.SkyY);
        Assert.Equal("", Effects(scene));
        return scene;
    }

    [Theory]
    [InlineData(ControlBehaviour.DIG, "fire")]
    [InlineData(ControlBehaviour.BUILD, "build")]
    [InlineData(ControlBehaviour.JUMP, "jump")]
    [InlineData(ControlBehaviour.MOVE_BACK, "move")]
    [InlineData(ControlBehaviour.SCOPE, "")]
    [InlineData(ControlBehaviour.CRAFT, "")]
    [InlineData((ControlBehaviour)42, "")]
    public void EachControlDoesOnlyItsOwnJobAndThoseWithoutOneDoNothing(ControlBehaviour job, string effects)
    {
        using var scene = StandingScene();
        var control = AddToScene<ControlButton>(c => c.behaviour = job);
        scene.Frames(1);

        // No frame runs between the press and the check, so the effect has to come from
        // OnPointerDown itself.
        control.OnPointerDown();

        Assert.Equal(effects, Effects(scene));
        control.OnPointerUp();
        Assert.False(scene.Controller.DIGGING || scene.Body.MOVING_BACKWARDS);
    }

    /// <summary>
    /// Here scope has an effect, whereas the ControlButton job SCOPE is expected to do nothing.
    /// </summary>
    public static TheoryData<string, string> TouchAnywhereButtons => new()
    {
        { nameof(ButtonShoot), "fire" },
        { nameof(ButtonBuild), "build" },
        { nameof(ButtonScope), "scope" },
        { nameof(JumpButton), "jump" },
    };

    [Theory]
    [MemberData(nameof(TouchAnywhereButtons))]
    public void EachTouchAnywhereButtonDoesOnlyItsOwnJob(string button, string effects)
    {
        using var scene = StandingScene();
        // The cast in the first arm gives the switch its common type; the arms share no other. A
        // button added to the data without its own arm would be tested as a JumpButton.
        _ = button switch
        {
            nameof(ButtonShoot) => (Behaviour)AddToScene<ButtonShoot>(),
            nameof(ButtonBuild) => AddToScene<ButtonBuild>(),
            nameof(ButtonScope) => AddToScene<ButtonScope>(),
            _ => AddToScene<JumpButton>(),
        };
        scene.Frames(1);

        scene.Touch(new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary);
        scene.Frames(1);

        Assert.Equal(effects, Effects(scene));
    }

    [Fact]
    public void TheJumpControlJumpsOncePerPressAndTheBuildControlOpensThePickerWithNoBlockChosen()
    {
        using var scene = GameScene.Sky();
        scene.Floor(GameScene.SkyY);
        scene.StandOn(GameScene.SkyY);
        Control("Jump").OnPointerDown();
        Assert.Equal(10, scene.Body.JumpAmount);
        Control("Build").OnPointerDown();
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
    }

    [Fact]
    public void WithTheCursorLockedTheMouseButtonsWorkFireAndBuild()
    {
        using var scene = GameScene.Sky();
        scene.Frames(1);
        Assert.True(Cursor.Locked);
        scene.HoldMouse(GameScene.LeftButton);
        scene.Frames(1);
        Assert.True(scene.Controller.DIGGING);
        scene.ReleaseMouse(GameScene.LeftButton);
        // A mouse release shows only after a frame, unlike OnPointerUp on a control, which the
        // tests check at once.
        scene.Frames(1);
        Assert.False(scene.Controller.DIGGING);
        scene.HoldMouse(GameScene.RightButton);
        scene.Frames(1);
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
    }

    [Fact]
    public void AMoveButtonHoldsItsFlagWhileAnyFingerIsDownAndLeavesItAloneWhileDead()
    {
        using var scene = GameScene.Sky();
        AddToScene<MoveButton>(b => b.direction = MoveDirection.Left);
        scene.Frames(1);
        scene.Touch(new Vector2(900, 500), Vector2.Zero, TouchPhase.Stationary);
        scene.Frames(1);
        Assert.True(scene.Body.MOVING_LEFT);
        // A touch lasts one frame: with no new one sent, this second frame clears the flag.
        scene.Frames(1);
        Assert.False(scene.Body.MOVING_LEFT);
        scene.Body.MOVING_LEFT = true;
        scene.Health.Die();
        scene.Frames(1);
        // The player controller clears the move flags at death; the button does not set them again.
        scene.Touch(new Vector2(900, 500), Vector2.Zero, TouchPhase.Stationary);
        scene.Frames(1);
        Assert.False(scene.Body.MOVING_LEFT);
    }

    [Fact]
    public void AJumpButtonAsksForAJumpInEveryFrameWithAFingerDown()
    {
        using var scene = GameScene.Sky();
        scene.Floor(GameScene.SkyY);
        scene.StandOn(GameScene.SkyY);
        AddToScene<JumpButton>();
        scene.Frames(1);
        // Shows that the button asks for nothing until a finger is down.
        Assert.Equal(0, scene.Body.JumpAmount);
        scene.Touch(new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary);
        scene.Frames(1);
        Assert.True(scene.Body.JumpAmount > 0);
    }

    [Fact]
    public void TheTouchAnywhereButtonsActOncePerTouchPerFrame()
    {
        using var scene = GameScene.Sky();
        AddToScene<ButtonShoot>();
        AddToScene<ButtonScope>();
        AddToScene<ButtonBuild>();
        scene.Frames(1);
        scene.Touch(new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary);
        scene.Frames(1);
        Assert.True(scene.Controller.DIGGING);
        Assert.True(scene.Controller.IronSights);
        // One build with no block chosen opened the picker; the open window then stopped the fire.
        Assert.True(UIManager.BlockPicker!.ActiveSelf);

        // Two finger ids in one frame make each component act twice: the sights go on, off, on and
        // the picker open, closed, open.
        scene.Host.Input.Touch(new Touch(0, new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary));
        scene.Host.Input.Touch(new Touch(1, new Vector2(20, 10), Vector2.Zero, TouchPhase.Stationary));
        scene.Frames(1);
        // Two touches: the sights toggle twice and stay on; two builds close the picker and open it again.
        Assert.True(scene.Controller.IronSights);
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
        scene.Frames(1);
        Assert.False(scene.Controller.DIGGING);
    }
}
