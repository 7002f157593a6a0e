using System.Text.Json;
using Zorvik.Platform;

namespace Zorvik.Data;

/// <summary>
/// Reads a design table: one JSON array whose elements are row objects, turned into records
/// in array order. A table with any defect is rejected whole (an empty list) and every
/// defect found is reported, so one start-up names them all.
/// </summary>
internal static class DesignTableReader
{
    public static List<T> Read<T>(
        TextAsset? asset,
        string fileName,
        TableRule rule,
        Func<DesignTableRow, T> fill,
        List<DesignTableProblem> problems,
        Action<IReadOnlyList<T>, Action<int?, string?, string>>? checkTable = null)
    {
        if (asset is null)
        {
            problems.Add(new DesignTableProblem(fileName, null, null, "the file is missing"));
            return new List<T>();
        }

        if (asset.Unreadable is { } why)
        {
            problems.Add(new DesignTableProblem(asset.Name, null, null, "the file cannot be read: " + why));
            return new List<T>();
        }

        int problemsBefore = problems.Count;
        var rows = new List<T>();
        try
        {
            using var document = JsonDocument.Parse(asset.Text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
            {
                problems.Add(new DesignTableProblem(asset.Name, null, null, $"the table must be a JSON array of rows, not {root.ValueKind.ToString().ToLowerInvariant()}"));
                return new List<T>();
            }
            int number = 0;
            foreach (var element in root.EnumerateArray())
            {
                number++;
                if (element.ValueKind != JsonValueKind.Object)
                {
                    problems.Add(new DesignTableProblem(asset.Name, number, null, "a row must be a JSON object"));
                    continue;
                }
                rows.Add(fill(new DesignTableRow(element, asset.Name, number, rule, problems)));
            }
        }
        catch (JsonException ex)
        {
            problems.Add(new DesignTableProblem(asset.Name, null, null, $"not valid JSON: {ex.Message}"));
            return new List<T>();
        }

        // Table-wide rules are checked on sound rows only, so one defect is not reported twice.
        if (problems.Count == problemsBefore)
            checkTable?.Invoke(rows, (row, key, what) => problems.Add(new DesignTableProblem(asset.Name, row, key, what)));
        return problems.Count == problemsBefore ? rows : new List<T>();
    }
}
