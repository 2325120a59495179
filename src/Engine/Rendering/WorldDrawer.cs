namespace Engine.Rendering;

/// <summary>Turns the visible sprite renderers and particles of a host into draw commands.</summary>
internal static class WorldDrawer
{
    public static void Build(Core.GameHost host, DrawList list)
    {
    }
}
