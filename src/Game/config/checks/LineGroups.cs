namespace cfg.checks;

/// <summary>The group of a narrator line: its group id, or its own id when the group id is 0.</summary>
internal static class LineGroups
{
    public static int GroupOf(int id, int groupId) => groupId == 0 ? id : groupId;

    public static HashSet<int> Of(IEnumerable<GarvoLineRecord> lines) => lines.Select(l => GroupOf(l.Id, l.GroupId)).ToHashSet();
}
