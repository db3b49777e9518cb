using System.Text.Json.Serialization;

namespace Castlespin.Game;

/// <summary>One saved equipment slot: its level and its rune sockets (null = empty socket).</summary>
public class EquipSlotData
{
    public const int SocketCount = 5;

    public int Level;

    [JsonConverter(typeof(RuneKeyArrayConverter))]
    public RuneKey?[] RuneSlot;

    public EquipSlotData()
    {
        Level = 1;
        RuneSlot = new RuneKey?[SocketCount];
    }
}
