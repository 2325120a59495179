/*
 * Pins down the order of phases within one frame, and what happens when pointer layers change
 * during that frame. Components and layers write a word to a shared log from each callback,
 * host.Step runs the frames, and the whole log is then compared, so a missing, extra or misplaced
 * call fails the test.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Phases : Component, ILateTick
    {
        public List<string> Log;

        protected internal override void Start() => Log.Add("start");
        protected internal override void Update() => Log.Add("update");

        public IEnumerator Routine()
        {
            while (true)
            {
                Log.Add("routine");
                yield return null;
            }
        }

        /// <summary>
        /// Reached by its name through Invoke, so the string passed there must match this method's
        /// name.
        /// </summary>
        public void Late() => Log.Add("invoke");
        public void LateTick(float deltaTime) => Log.Add("late");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class Layer : IPointerLayer
    {
        public List<string> Log;
        public string Name = "";
        public Action OnPointer;
        public void DispatchPointer(InputState input)
        {
            Log.Add("pointer" + Name);
            OnPointer?.Invoke();
        }
        public void Tick(float deltaTime) => Log.Add("ui-tick" + Name);
        public void Draw(DrawList list) { }
    }

    [Fact]
    public void OneFrameRunsItsPhasesInTheDocumentedOrder()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        host.Host.AddPointerLayer(new Layer { Log = log });
        host.Host.AfterPhysics += () => log.Add("physics");
        var p = host.Scene.Create("p").AddComponent<Phases>();
        // Must be set before the coroutine starts and before the first step, since the callbacks
        // write to it without a null check.
        p.Log = log;
        p.StartCoroutine(p.Routine());
        p.Invoke("Late", 0f);
        log.Clear();

        // Destroyed before the frame begins, yet the object still goes through all its phases;
        // OnDestroy comes last, after physics.
        Component.Destroy(p.GameObject);
        host.Step();

        Assert.Equal(new[] { "start", "update", "pointer", "routine", "invoke", "ui-tick", "late", "physics", "destroy" }, log);
    }

    [Fact]
    public void ALayerAddedOrRemovedWhileTheLayersTakeThePointerCountsFromTheNextPhase()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        var b = new Layer { Log = log, Name = " b" };
        var c = new Layer { Log = log, Name = " c" };
        var a = new Layer { Log = log, Name = " a" };
        // Assigned after construction because the callback refers to a itself. It changes the
        // layers in the middle of a dispatch and then clears itself, so the second frame runs
        // undisturbed.
        a.OnPointer = () =>
        {
            host.Host.RemovePointerLayer(b);
            host.Host.AddPointerLayer(c);
            a.OnPointer = null;
        };
        host.Host.AddPointerLayer(a);
        host.Host.AddPointerLayer(b);

        host.Step();
        host.Step();

        // In the first frame b still gets the pointer but no tick, while c gets a tick but no
        // pointer. From the second frame on, c has fully taken b's place.
        Assert.Equal(new[] { "pointer a", "pointer b", "ui-tick a", "ui-tick c", "pointer a", "pointer c", "ui-tick a", "ui-tick c" }, log);
    }
}
