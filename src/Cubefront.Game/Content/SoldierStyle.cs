using Cubefront.Game.Content.Pixels;

namespace Cubefront.Game.Content;

/// <summary>
/// The look of one soldier skin: the uniform with its camouflage, the helmet and its band, the
/// trim of collar, cuffs, belt and webbing, the face, gloves and boots.
/// </summary>
internal sealed record SoldierStyle(
    string Name,
    Texel Uniform,
    Texel[] Camo,
    Texel Helmet,
    Texel HelmetBand,
    Texel Trim,
    Texel Skin,
    Texel Hair,
    Texel Gloves,
    Texel Boots,
    bool Goggles,
    int Seed);
