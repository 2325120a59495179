namespace cfg;

/// <summary>Base of every table record: immutable fields read once from one JSON object.</summary>
public abstract class ConfigRecord
{
    /// <summary>"{ key:value,key:value,}" with the fields in declaration order; for logging.</summary>
    public abstract override string ToString();

    /// <summary>Fixed id of the record type: the string hash of its simple name.</summary>
    public abstract int GetTypeId();

    /// <summary>Links reference fields to records of other tables; most records have none.</summary>
    public virtual void ResolveRef(Tables tables) { }

    /// <summary>Java-style string hash (h = 31 h + c, wrapping), the source of every type id.</summary>
    public static int HashTypeName(string name)
    {
        var hash = 0;
        unchecked
        {
            foreach (var c in name) hash = hash * 31 + c;
        }
        return hash;
    }
}
