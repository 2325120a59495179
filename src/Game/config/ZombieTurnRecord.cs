using System.Text.Json;

namespace cfg;

/// <summary>One wave of a wave table.</summary>
public abstract class ZombieTurnRecord : ConfigRecord
{
    protected ZombieTurnRecord(JsonElement record)
    {
        WaitTime = RecordReader.ReadFloat(record, "wait_time");
        Duration = RecordReader.ReadFloat(record, "duration");
        BigWave = RecordReader.ReadBool(record, "big_wave");
        LastWave = RecordReader.ReadBool(record, "last_wave");
        IsRandom = RecordReader.ReadBool(record, "is_random");
        ZombieIdList = RecordReader.ReadStringList(record, "zombie_id_list");
    }

    /// <summary>Seconds to wait before the wave.</summary>
    public float WaitTime { get; }

    /// <summary>Seconds over which the wave is let out.</summary>
    public float Duration { get; }

    /// <summary>The wave is announced as a big wave.</summary>
    public bool BigWave { get; }

    /// <summary>The wave is the last one.</summary>
    public bool LastWave { get; }

    /// <summary>The zombies of the wave come in random order.</summary>
    public bool IsRandom { get; }

    /// <summary>Zombie ids in decimal, or an id and a count joined by "*" (2004*3).</summary>
    public IReadOnlyList<string> ZombieIdList { get; }

    public override string ToString() =>
        new RecordText().Add("waitTime", WaitTime).Add("duration", Duration).Add("bigWave", BigWave)
            .Add("lastWave", LastWave).Add("isRandom", IsRandom).Add("zombieIdList", ZombieIdList).ToString();
}
