/*
 * Numbers 20 interface clips 0 to 19, with None at -1 outside them. ButtonSoundToggle plays Button
 * unless its object sets another clip.
 */
namespace Castlespin.Game;

/// <summary>Interface clips.</summary>
public enum eAUDIOCLIP_UI
{
    None = -1,
    Spin_1 = 0,
    Spin_2 = 1,
    Spin_3 = 2,
    Spin_4 = 3,
    Spinning = 4,
    Spinning2 = 5,
    Button = 6,
    SpinResult = 7,
    Equiped = 8,
    GoldReward = 9,
    Finish = 10,
    Upgrade = 11,
    RuneMerge = 12,
    GameStatUp = 13,
    Hero = 14,
    Bloop = 15,
    LevelUp1 = 16,
    LevelUp2 = 17,
    Speech = 18,
    BossReward = 19,
    Max = 20,
}
