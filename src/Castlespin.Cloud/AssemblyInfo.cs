namespace Castlespin.Cloud;

internal static class AssemblyInfo;
