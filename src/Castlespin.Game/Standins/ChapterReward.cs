namespace Castlespin.Game;

/// <summary>Stand-in until its own screen lands: a row that the pool can switch on and off.</summary>
public class ChapterReward : Behaviour
{
}
