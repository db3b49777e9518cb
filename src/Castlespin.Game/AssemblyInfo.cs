namespace Castlespin.Game;

internal static class AssemblyInfo;
