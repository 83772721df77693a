using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.Game.UI;

/// <summary>Switches between the red and the blue team and respawns on the new side; only in multiplayer team games.</summary>
public sealed class ChangeTeamButton : Behaviour, IClickHandler
{
    protected override void Start()
    {
        if (NetworkManager.IsSingleplayer || NetworkManager.CurrentGameType == GameType.FFA) GameObject.SetActive(false);
    }

    public void OnClick()
    {
        var networkManager = GameObject.Find("Network Manager")?.GetComponent<NetworkManager>();
        if (networkManager is null) return;
        var team = networkManager.Team == Team.Red ? Team.Blue : Team.Red;
        // The team is written first, so the respawn picks a spawn point of the new side and its message follows this one.
        networkManager.Team = team;
        networkManager.ResponseQueue.Enqueue(OutgoingMessages.ChangeTeam(team));
        var player = GameObject.Find("Player")?.GetComponent<PlayerController>();
        if (player is not null)
        {
            player.Respawn();
            player.Kills = 0;
        }
        UIManager.CloseAll();
        GameObject.Find("HUD Message")?.GetComponent<HUDMessage>()?.ShowMessage("You are now on the " + team + " team");
    }
}
