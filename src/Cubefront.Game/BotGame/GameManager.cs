using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;

namespace Cubefront.Game.BotGame;

/// <summary>
/// The bot game of the game scene, reached through <see cref="Instance"/>: it brings in the Red
/// bots and the wave of Blue bots, keeps the player's credits (stored at every change), shows
/// the game panel or, while the player is dead in single player, the death panel that offers a
/// respawn for credits or for an advert, and carries the scene's respawn, kill-self and quit
/// buttons. Credits and panels are further parts of the class.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string CreditsKey = "Credits";

    public const string RewardTypeKey = Ads.AdManager.RewardTypeKey;

    /// <summary>The reward an advert pays when "RewardType" is this: a respawn.</summary>
    public const int RespawnReward = Ads.AdManager.RewardRespawn;

    /// <summary>A game shows at least this many credits, whatever the store holds.</summary>
    public const int MinimumCredits = 10;

    public const int RedBots = 4;

    public const int WaveBots = 20;

    public const string MainMenuScene = "Main Menu";

    /// <summary>The game manager of the current scene: the last one created, published on its engine.</summary>
    public static GameManager? Instance => ServiceRegistry.Current.Get<GameManager>();

    /// <summary>The wave's bots (the Blue ones this component made). They respawn rather than leave it.</summary>
    public readonly List<Mob> Mobs = new();

    /// <summary>Whether this scene brings in bots at all.</summary>
    public bool allowSpawns = true;

    public GameObject? panelGameHUD;

    public GameObject? panelDead;

    public UILabel? labelCredits;

    public UILabel? labelWave;

    public UILabel? labelDeadExplanation;

    public UILabel? labelRespawn;

    public int Credits;

    /// <summary>Waves sent; the wave never empties, so it stays 1 in a game with spawns.</summary>
    public int Wave;

    public int creditsToRespawn = 5;

    public GameManager() => ServiceRegistry.Current.Set(this);

    protected override void Start()
    {
        if (allowSpawns) SpawnBots(Team.Red, RedBots);
        // The raised minimum is stored only with the next change of credits.
        Credits = Math.Max(MinimumCredits, Prefs.GetInt(CreditsKey));
        ShowPanelGameHUD();
    }

    protected override void Update()
    {
        if (Mobs.Count != 0 || !allowSpawns) return;
        Wave += 1;
        if (labelWave is not null) labelWave.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Wave: {0}", Wave);
        SpawnBots(Team.Blue, WaveBots);
    }

    /// <summary>
    /// Brings in <paramref name="num"/> bots of the team at the world origin ("Mobs/Bot" for Red,
    /// "Mobs/Zombie" otherwise); each places itself at a spawn point of its team a second later.
    /// Blue bots join the wave.
    /// </summary>
    public void SpawnBots(Team team, int num)
    {
        string path = team == Team.Red ? MobTemplates.BotPath : MobTemplates.ZombiePath;
        if (!Templates.Exists(path))
        {
            // Without the template no wave could ever fill; stop asking rather than try every frame.
            Log.Error($"{this}: no template \"{path}\"; the bot game brings in no more bots");
            allowSpawns = false;
            return;
        }
        for (int i = 0; i < num; i++)
        {
            var bot = GameObject.Instantiate(path, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            if (bot?.GetComponent<Mob>() is not { } mob)
            {
                Log.Error($"{this}: the template \"{path}\" makes no bot");
                allowSpawns = false;
                return;
            }
            mob.MyTeam = team;
            if (team == Team.Blue) Mobs.Add(mob);
        }
    }

    /// <summary>Takes a bot out of the wave; nothing calls it, as bots come back when they die.</summary>
    public void RemoveMob(Mob mob) => Mobs.Remove(mob);
}
