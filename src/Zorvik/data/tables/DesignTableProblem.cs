namespace Zorvik.Data;

/// <summary>A defect of a shipped design table, named by file, row (from 1) and key where they apply.</summary>
public sealed record DesignTableProblem(string File, int? Row, string? Key, string What)
{
    public override string ToString()
    {
        string where = File;
        if (Row is int row) where += $", row {row}";
        if (Key is not null) where += $", key \"{Key}\"";
        return $"{where}: {What}";
    }
}
