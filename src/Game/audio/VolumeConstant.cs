namespace Audio.Constant;

/// <summary>The three volumes, kept for the whole process so a choice in the menu carries into the battle.</summary>
public static class VolumeConstant
{
    public static float musicVolume = 0.3f;
    public static float effectVolume = 0.8f;
    public static float sayVolume = 0.8f;
}
