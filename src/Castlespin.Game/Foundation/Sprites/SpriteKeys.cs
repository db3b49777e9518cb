namespace Castlespin.Game;

/// <summary>
/// The art key of every catalog sprite, made from the enum member's name ("Icon_Asset_Gem", "Icon_Rune_SS_Ring").
/// The host draws each key from its recipe; <see cref="All"/> lists them for the recipe check and the icon grid.
/// </summary>
public static class SpriteKeys
{
    public static string Asset(eASSET asset) => "Icon_Asset_" + EnumName.Of(asset);
    public static string Artifact(eARTIFACT artifact) => "Icon_Artifact_" + EnumName.Of(artifact);
    public static string EquipType(eEQUIP_TYPE type) => "Icon_Equip_" + EnumName.Of(type);
    public static string Skill(eSKILL skill) => "Icon_Skill_" + EnumName.Of(skill);
    public static string MergeSkill(eMERGE_SKILL skill) => "Icon_MergeSkill_" + EnumName.Of(skill);
    public static string Card(eCARD card) => "Icon_Card_" + EnumName.Of(card);
    public static string Rune(eTIER tier, eEQUIP_TYPE type) => "Icon_Rune_" + EnumName.Of(tier) + "_" + EnumName.Of(type);
    public static string Ability(eABILITY ability) => "Icon_Ability_" + EnumName.Of(ability);
    public static string Character(eCHARACTER character) => "Icon_Character_" + EnumName.Of(character);
    public static string CharacterPiece(eCHARACTER character) => "Icon_CharacterPiece_" + EnumName.Of(character);
    public static string CharacterWeapon(eCHARACTER character) => "Character_" + EnumName.Of(character) + "_Weapon";
    public static string CharacterFrontBody(eCHARACTER character) => "Character_" + EnumName.Of(character) + "_F_Body";
    public static string CharacterBackBody(eCHARACTER character) => "Character_" + EnumName.Of(character) + "_B_Body";

    /// <summary>The rune tiers that have pictures, lowest first.</summary>
    public static readonly eTIER[] RuneTiers = [eTIER.D, eTIER.C, eTIER.B, eTIER.A, eTIER.S, eTIER.SS];

    /// <summary>One sprite per member from 0 up to the count, in member order, as the catalogs hold them.</summary>
    public static Sprite[] Sprites<T>(int count, Func<T, string> key) where T : struct, Enum
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = new Sprite(key((T)Enum.ToObject(typeof(T), i)));
        return sprites;
    }

    /// <summary>Every key of every catalog, catalog by catalog in member order.</summary>
    public static IEnumerable<string> All()
    {
        for (int i = 0; i < (int)eASSET.Max; i++) yield return Asset((eASSET)i);
        for (int i = 0; i < (int)eARTIFACT.Max; i++) yield return Artifact((eARTIFACT)i);
        for (int i = 0; i < (int)eEQUIP_TYPE.Max; i++) yield return EquipType((eEQUIP_TYPE)i);
        for (int i = 0; i < (int)eSKILL.Max; i++) yield return Skill((eSKILL)i);
        for (int i = 0; i < (int)eMERGE_SKILL.Max; i++) yield return MergeSkill((eMERGE_SKILL)i);
        for (int i = 0; i < (int)eCARD.Max; i++) yield return Card((eCARD)i);
        foreach (var tier in RuneTiers)
            for (int i = 0; i < (int)eEQUIP_TYPE.Max; i++) yield return Rune(tier, (eEQUIP_TYPE)i);
        for (int i = 0; i < (int)eABILITY.Max; i++) yield return Ability((eABILITY)i);
        for (int i = 0; i < (int)eCHARACTER.Max; i++)
        {
            var c = (eCHARACTER)i;
            yield return Character(c);
            yield return CharacterPiece(c);
            yield return CharacterWeapon(c);
            yield return CharacterFrontBody(c);
            yield return CharacterBackBody(c);
        }
    }
}
