namespace Cubefront.Game.Player;

/// <summary>The weapons' enumerator names, made once: they name objects that are looked up every frame.</summary>
public static class WeaponNames
{
    private static readonly Dictionary<Weapon, string> names = Enum.GetValues<Weapon>().ToDictionary(w => w, w => w.ToString());

    public static string Of(Weapon weapon) => names.TryGetValue(weapon, out var name) ? name : weapon.ToString();
}
