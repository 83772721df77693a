using Cubefront.Engine;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>The pending reward: 1 a respawn, 2 the main menu's weapon, 3 its skin, 0 none.</summary>
    public const string RewardTypeKey = "RewardType";

    public const int RewardRespawn = 1;
    public const int RewardWeapon = 2;
    public const int RewardSkin = 3;

    /// <summary>Pays the reward stored in "RewardType" to whichever target is published now, then clears the key.</summary>
    public void GiveReward()
    {
        int reward = Prefs.GetInt(RewardTypeKey);
        // A target not published now (a respawn with no game running) is skipped; the key is cleared all the same.
        switch (reward)
        {
            case RewardRespawn:
                BotGame.GameManager.Instance?.Respawn();
                break;
            case RewardWeapon:
                MainMenuManager.Instance?.HandleRewardWeapon();
                break;
            case RewardSkin:
                MainMenuManager.Instance?.HandleRewardSkin();
                break;
        }
        Prefs.SetInt(RewardTypeKey, 0);
    }
}
