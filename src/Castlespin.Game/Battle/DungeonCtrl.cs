using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The block-dungeon mode of the battle scene; its rules come with the dungeon.</summary>
public class DungeonCtrl : Behaviour
{
}
