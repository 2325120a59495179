/*
 * Keeps each host's emitters in a table beside the host; emitters add and remove themselves
 * through Of as they register and unregister.
 */
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The particle emitters of a host, in the order they woke.</summary>
internal sealed class EmitterSet
{
    /// <summary>
    /// Keys are held weakly, so an entry doesn't keep its host alive.
    /// </summary>
    private static readonly ConditionalWeakTable<GameHost, EmitterSet> Sets = new();
    private readonly OrderedSet<ParticleEmitter> _emitters = new();

    public static EmitterSet Of(GameHost host) => Sets.GetValue(host, _ => new EmitterSet());

    public IReadOnlyList<ParticleEmitter> All => _emitters.Items;

    public void Add(ParticleEmitter e) => _emitters.Add(e);
    public void Remove(ParticleEmitter e) => _emitters.Remove(e);
}
