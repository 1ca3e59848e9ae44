namespace Vantorix.Engine.Storage;

/// <summary>What <see cref="StoreSalvage"/> could read from a store file.</summary>
internal sealed class StoreSalvageResult
{
    /// <summary>The sound rows, by key.</summary>
    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Rows that were read but break the table's rules.</summary>
    public int Rejected { get; set; }

    /// <summary>A damaged part of the file stopped a pass over the rows.</summary>
    public bool HitDamage { get; set; }

    /// <summary>How many rows the file says it holds, when that could be counted.</summary>
    public long? RowCount { get; set; }

    public int Kept => Values.Count;

    /// <summary>Rows known to be lost: all the file holds beyond those kept, or at least the rejected ones.</summary>
    public long Lost => RowCount is long count ? Math.Max(count - Kept, Rejected) : Rejected;

    /// <summary>"kept 12 keys, lost 3", or, when a damaged part could not even be counted, what is known.</summary>
    public string Describe()
    {
        if (!HitDamage || RowCount is not null)
            return $"kept {Kept} keys, lost {Lost}";
        string rejected = Rejected > 0 ? $" and {Rejected} that broke the table's rules" : "";
        return $"kept {Kept} keys, lost those on the damaged part of the file{rejected}";
    }

    public void Reset()
    {
        Values.Clear();
        Rejected = 0;
        HitDamage = false;
        RowCount = null;
    }
}
