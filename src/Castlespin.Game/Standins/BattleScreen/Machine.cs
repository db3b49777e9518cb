using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in spin machine: always ready, it never turns.</summary>
public class Machine : Behaviour
{
    public bool CanSpin() => true;
}
