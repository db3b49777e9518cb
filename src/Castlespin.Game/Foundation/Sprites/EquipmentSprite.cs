namespace Castlespin.Game;

/// <summary>Icons of the six equipment types, by <see cref="eEQUIP_TYPE"/>.</summary>
public class EquipmentSprite : Behaviour
{
    public Sprite[] _equipTypeSpr = [];

    public Sprite GetEquipTypeSpr(eEQUIP_TYPE type) => _equipTypeSpr[(int)type];
}
