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

        public void Late() => Log.Add("invoke");
        public void LateTick(float deltaTime) => Log.Add("late");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class Layer : IPointerLayer
    {
        public List<string> Log;
        public void DispatchPointer(InputState input) => Log.Add("pointer");
        public void Tick(float deltaTime) => Log.Add("ui-tick");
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
        p.Log = log;
        p.StartCoroutine(p.Routine());
        p.Invoke("Late", 0f);
        log.Clear();

        Component.Destroy(p.GameObject);
        host.Step();

        Assert.Equal(new[] { "start", "update", "pointer", "routine", "invoke", "ui-tick", "late", "physics", "destroy" }, log);
    }
}
