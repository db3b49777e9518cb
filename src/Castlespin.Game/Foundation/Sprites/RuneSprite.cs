namespace Castlespin.Game;

/// <summary>Rune pictures: one array per tier, each by equipment type. The rune's property does not change its picture.</summary>
public class RuneSprite : Behaviour
{
    public Sprite[] _normal = [];
    public Sprite[] _unique = [];
    public Sprite[] _hero = [];
    public Sprite[] _legend = [];
    public Sprite[] _mythic = [];
    public Sprite[] _immortal = [];

    /// <summary>No sprite for a tier outside D to SS.</summary>
    public Sprite? GetIcon(RuneKey key)
    {
        var sprites = key.Tier switch
        {
            eTIER.D => _normal,
            eTIER.C => _unique,
            eTIER.B => _hero,
            eTIER.A => _legend,
            eTIER.S => _mythic,
            eTIER.SS => _immortal,
            _ => null,
        };
        return sprites?[(int)key.Type];
    }
}
