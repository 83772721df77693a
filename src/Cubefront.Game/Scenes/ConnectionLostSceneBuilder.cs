/*
 * Lays out one panel with two labels in a single pass and returns; nothing here waits or changes
 * scene, which is left to the behaviour added at the end.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>"Connection Lost": says so for two seconds, then back to the server browser.</summary>
public static class ConnectionLostSceneBuilder
{
    public const string Message = "Connection to the server lost";

    public static void Build()
    {
        var root = MenuLayout.Screen();
        var panel = MenuLayout.Panel(root, "Panel", new Vector2(720, 220), new Vector2(0.5f, 0.5f));
        MenuLayout.Label(panel.Transform, "Message", Message, 40, new Vector2(680, 60), offset: new Vector2(0, 30),
            color: MenuLayout.TitleColor);
        // The offsets 30 and -40 put the labels 70 apart; their half heights take 30 + 20, leaving
        // a gap of 20.
        MenuLayout.Label(panel.Transform, "Returning", "Back to the server list...", 26, new Vector2(680, 40), offset: new Vector2(0, -40));
        new GameObject("Connection Lost Screen").AddComponent<ConnectionLostScreen>();
        MenuLayout.BackKey();
    }
}
