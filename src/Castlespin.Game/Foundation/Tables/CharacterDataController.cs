/*
 * Builds the fixed table of character rows in the constructor and exposes it read-only by
 * character. Each of the eleven rows names a different skill, so a skill is boosted by at most one
 * character.
 */
using static Castlespin.Game.eCHARACTER;
using static Castlespin.Game.eTIER;

namespace Castlespin.Game;

public sealed class CharacterDataController
{
    public IReadOnlyDictionary<eCHARACTER, CharacterInfo> CharacterTable { get; }

    public CharacterDataController()
    {
        var t = new Dictionary<eCHARACTER, CharacterInfo>();
        // A repeated character makes Dictionary.Add throw, so a duplicated row shows up when the
        // controller is made.
        void Add(eCHARACTER c, eTIER tier, double defaultValue, double upgrade, eSKILL skill) => t.Add(c, new CharacterInfo(tier, defaultValue, upgrade, skill));
        Add(King, D, 5, 1, eSKILL.MagicBall);
        Add(Wizard, D, 5, 1, eSKILL.Fireball);
        Add(Archer, D, 10, 1, eSKILL.FrostArrow);
        Add(Cat, C, 5, 1, eSKILL.Lightning);
        Add(Wolf, C, 15, 1.5, eSKILL.ShadowBlade);
        Add(Pirate, C, 10, 2, eSKILL.Log);
        Add(IceQueen, B, 10, 2, eSKILL.IceMeteor);
        Add(Dwarf, B, 10, 2, eSKILL.Whirlwind);
        Add(Devil, B, 10, 2, eSKILL.FlameBurst);
        Add(Pharaoh, A, 12, 3, eSKILL.DarkBeam);
        Add(Angel, A, 12, 3, eSKILL.LightBeam);
        CharacterTable = t;
    }
}
