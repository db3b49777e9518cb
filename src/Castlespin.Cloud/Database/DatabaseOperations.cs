namespace Castlespin.Cloud;

/// <summary>Which kinds of operation an injected fault applies to.</summary>
[Flags]
public enum DatabaseOperations
{
    None = 0,
    Read = 1,
    Write = 2,
    Transaction = 4,
    Listen = 8,
    All = Read | Write | Transaction | Listen,
}
