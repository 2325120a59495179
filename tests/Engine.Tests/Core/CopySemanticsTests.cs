/*
 * Checks what a copy of a GameObject tree takes from its template: values, collections,
 * references, private state, placement, material and activity. Most tests build a small tree with
 * MakeTemplate, change fields on its Body, copy it with Component.Instantiate and compare both
 * sides. Instantiate needs a running host, so those tests create a HeadlessHost and an empty scene
 * before the copy is made. The last test calls ObjectCopier.Copy directly, without a host, often
 * enough to go through both ways the copier can run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Core;

public class CopySemanticsTests
{
    /// <summary>
    /// Holds one field for each kind of value the copier treats in its own way. Fields without an
    /// initializer start as null, so a null in the copy can mean either "copied as null" or "not
    /// copied"; the tests set the template's value first where that matters.
    /// </summary>
    private sealed class Body : Component
    {
        public int health = 10;
        public string label;
        public List<int> values = new();
        public List<GameObject> parts = new();
        public Dictionary<string, int> counters = new();
        public GameObject head;
        public Transform muzzle;
        public Part partRef;
        public GameObject outside;
        public int[] slots;
        public Part[] partArray;
        public List<object> things;
        public Action callback;
        /// <summary>
        /// The attribute opts a private field into copying. The plain private field below is left
        /// out, so a copy keeps its initializer value of 1 whatever the template holds.
        /// </summary>
        [Copy] private int _secret;
        private int _privateState = 1;
        /// <summary>
        /// Its backing field is private and has no attribute, yet the value is expected to be
        /// copied: a template at 2.5 gives a copy at 2.5, not 1.
        /// </summary>
        public float Speed { get; set; } = 1f;

        public int Secret { get => _secret; set => _secret = value; }
        public int PrivateState { get => _privateState; set => _privateState = value; }
        public int AwakeHealth;
        public Vector3 AwakePosition;
        public float AwakeRotation;

        /// <summary>
        /// Takes a snapshot at wake time, so a test can tell whether values and placement were in
        /// place before Awake ran or only arrived later.
        /// </summary>
        protected internal override void Awake()
        {
            AwakeHealth = health;
            AwakePosition = Transform.Position;
            AwakeRotation = Transform.Rotation;
        }
    }

    private sealed class Part : Component
    {
        /// <summary>
        /// Points from the child back to the root's component. Together with Body.partRef this
        /// makes a cycle, which the copier has to follow without losing either side.
        /// </summary>
        public Body owner;
    }

    // Read-only auto-property backing fields are written another way than the other fields of the same type.
    private sealed class Badge : Component
    {
        /// <summary>
        /// An init accessor can be used only while the object is being constructed, so a test has
        /// to fill this in an object initializer and add the finished component.
        /// </summary>
        public int Rank { get; init; }
        public GameObject Holder { get; init; }
        public string title;
        public GameObject shown;
    }

    /// <summary>
    /// Builds a root with a Body and a "Head" child with a Part, and points Body's reference fields
    /// into that tree. The objects are made with new rather than by a scene, so the template does
    /// not wake. The outside argument is the one reference that leaves the tree, and it may be
    /// null.
    /// </summary>
    private static (GameObject Template, Body Body, GameObject Head) MakeTemplate(GameObject outside)
    {
        var root = new GameObject("Zombie");
        var body = root.AddComponent<Body>();
        var head = new GameObject("Head");
        head.Transform.SetParent(root.Transform, false);
        var part = head.AddComponent<Part>();
        part.owner = body;
        body.head = head;
        body.muzzle = head.Transform;
        body.partRef = part;
        body.parts.Add(head);
        body.outside = outside;
        return (root, body, head);
    }

    /// <summary>
    /// Gives each field a value different from its initializer, so a field that was skipped shows
    /// up as its default. Lists and arrays must be equal in content but separate instances, or a
    /// change to one copy would reach the template.
    /// </summary>
    [Fact]
    public void ValuesWrittenIntoTheTemplateReachEveryCopy()
    {
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        var (template, body, _) = MakeTemplate(null);
        body.health = 77;
        body.label = "writ";
        body.values.AddRange(new[] { 1, 2, 3 });
        body.slots = new[] { 4, 5 };
        body.Secret = 9;
        body.Speed = 2.5f;

        var copy = Component.Instantiate(template).GetComponent<Body>();

        Assert.Equal(77, copy.health);
        Assert.Equal("writ", copy.label);
        Assert.Equal(new[] { 1, 2, 3 }, copy.values);
        Assert.NotSame(body.values, copy.values);
        Assert.Equal(new[] { 4, 5 }, copy.slots);
        Assert.NotSame(body.slots, copy.slots);
        Assert.Equal(9, copy.Secret);
        Assert.Equal(2.5f, copy.Speed);
        Assert.Equal(77, copy.AwakeHealth); // copied before Awake
    }

    [Fact]
    public void InitOnlyPropertiesAreCopiedBesideTheOtherFieldsAndRemappedLikeThem()
    {
        var root = new GameObject("Holder");
        var child = new GameObject("Shown");
        child.Transform.SetParent(root.Transform, false);
        // The Badge is built first and then handed to AddComponent, because its init-only
        // properties could not be assigned once the generic AddComponent had created it.
        var badge = (Badge)root.AddComponent(new Badge { Rank = 3, Holder = root });
        badge.title = "gold";
        badge.shown = child;
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();

        var copy = Component.Instantiate(root).GetComponent<Badge>();

        Assert.Equal((3, "gold"), (copy.Rank, copy.title));
        // The template's Holder is its own root, so the copy's Holder must be the copy's root.
        // Copying the backing field as a plain value would leave it pointing at the template.
        Assert.Same(copy.GameObject, copy.Holder);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.shown);
    }

    [Fact]
    public void DictionariesDelegatesAndPrivateStateStartFresh()
    {
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        var (template, body, _) = MakeTemplate(null);
        body.counters["bites"] = 3;
        body.PrivateState = 42;
        body.callback = () => { };

        var copy = Component.Instantiate(template).GetComponent<Body>();

        // The copy has the empty dictionary from its own field initializer: neither null nor the
        // template's instance with "bites" in it.
        Assert.Empty(copy.counters);
        Assert.NotSame(body.counters, copy.counters);
        Assert.Equal(1, copy.PrivateState);
        Assert.Null(copy.callback);
        // Writing through the copy and looking in the template shows that no storage is shared
        // behind the two references.
        copy.counters["x"] = 1;
        Assert.False(body.counters.ContainsKey("x"));
    }

    [Fact]
    public void ReferencesInsideTheTreeAreRemappedAndOutsideShared()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        // This object belongs to the scene and is not below the template's root, so the copy has
        // no counterpart for it and must keep the very same reference.
        var outside = scene.Create("Sun");
        var (template, body, head) = MakeTemplate(outside);

        var copyObj = Component.Instantiate(template);
        var copy = copyObj.GetComponent<Body>();
        var copyHead = copyObj.Transform.Find("Head").GameObject;

        Assert.Same(copyHead, copy.head);
        Assert.NotSame(head, copy.head);
        Assert.Same(copyHead.Transform, copy.muzzle);
        Assert.Same(copyHead.GetComponent<Part>(), copy.partRef);
        // The back reference closes the cycle: the copied Part must name the copied Body, not the
        // template's.
        Assert.Same(copy, copyHead.GetComponent<Part>().owner);
        Assert.Same(copyHead, Assert.Single(copy.parts));
        Assert.Same(outside, copy.outside);
    }

    [Fact]
    public void ArraysAndListsOfReferencesAreRemappedElementByElementAndMissingOnesStayMissing()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var outside = scene.Create("Sun");
        var (template, body, head) = MakeTemplate(outside);
        // The null entry checks that the copied array keeps its length and positions instead of
        // dropping empty elements.
        body.partArray = new[] { head.GetComponent<Part>(), null };
        // One list mixes a reference inside the tree, a string, a reference outside it and a boxed
        // number. Only the first has a counterpart in the copy; the other three must come through
        // unchanged and in the same order.
        body.things = new List<object> { head.Transform, "label", outside, 3 };
        // Body's initializer creates a list here, so the copier has to write the null over it.
        // Skipping null values would leave the copy with an empty list.
        body.values = null;

        var copyObj = Component.Instantiate(template);
        var copy = copyObj.GetComponent<Body>();
        var copyHead = copyObj.Transform.Find("Head");

        Assert.Equal(new[] { copyHead.GameObject.GetComponent<Part>(), null }, copy.partArray);
        Assert.NotSame(body.partArray, copy.partArray);
        // The template's array must still hold the template's Part, which would fail if elements
        // were remapped in place.
        Assert.Same(head.GetComponent<Part>(), body.partArray[0]);
        Assert.Equal(new object[] { copyHead, "label", outside, 3 }, copy.things);
        Assert.Null(copy.values);
        Assert.Null(copy.slots);
    }

    [Fact]
    public void CopiesArePlacedBeforeTheyWake()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var parent = scene.Create("Row");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var (template, _, _) = MakeTemplate(null);

        var free = Component.Instantiate(template, new Vector3(1, 2, 0)).GetComponent<Body>();
        // The position passed in is a world position even with a parent. The parent stands at x =
        // 10, so world x = 3 becomes local x = 3 - 10 = -7.
        var parented = Component.Instantiate(template, new Vector3(3, 4, 0), 0f, parent.Transform).GetComponent<Body>();

        Assert.Equal(new Vector3(1, 2, 0), free.AwakePosition);
        Assert.Equal(new Vector3(3, 4, 0), parented.AwakePosition);
        Assert.Equal(new Vector3(-7, 4, 0), parented.Transform.LocalPosition);

        var turned = scene.Create("Turned");
        turned.Transform.LocalRotation = 90f;
        var aimed = Component.Instantiate(template, Vector3.Zero, 30f).GetComponent<Body>();
        // The rotation is a world one too: 120 degrees under a parent turned by 90 leaves a local
        // rotation of 30.
        var aimedUnder = Component.Instantiate(template, Vector3.Zero, 120f, turned.Transform).GetComponent<Body>();
        Assert.Equal(30f, aimed.AwakeRotation);
        Assert.Equal(120f, aimedUnder.AwakeRotation);
        Assert.Equal(30f, aimedUnder.Transform.LocalRotation);
    }

    [Fact]
    public void ACopyStartsWithTheTemplatesSharedMaterialAndMakesItsOwnOnlyWhenAsked()
    {
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        var glow = new Material("Light");
        var template = new GameObject("lamp");
        template.AddComponent<SpriteRenderer>().SharedMaterial = glow;

        var copy = Component.Instantiate(template).GetComponent<SpriteRenderer>();

        Assert.Same(glow, copy.SharedMaterial);
        // Reading Material, unlike SharedMaterial, gives the renderer a material of its own, so
        // the write lands there. The two asserts below check that the renderer has let go of the
        // shared one and that glow still has a hue of 0.
        copy.Material.SetFloat(Material.Hue, 0.5f);
        Assert.NotSame(glow, copy.SharedMaterial);
        Assert.Equal(0f, glow.GetFloat(Material.Hue));
    }

    [Fact]
    public void ARendererWhoseOwnMaterialWasClearedMakesAFreshOne()
    {
        var renderer = new GameObject("lamp").AddComponent<SpriteRenderer>();
        // Clearing leaves nothing to return, so the next read of Material has to create one, and
        // SharedMaterial must then give that same one for the written value to be found.
        renderer.Material = null;

        renderer.Material.SetFloat(Material.Value, 2f);

        Assert.Equal(2f, renderer.SharedMaterial.GetFloat(Material.Value));
    }

    [Fact]
    public void AnInactiveTemplateNeverWakesAndItsCopiesAreActive()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var (template, body, _) = MakeTemplate(null);
        // Deactivated before it is parented into the scene, so it is already inactive on arrival
        // and Awake has no moment to run.
        template.SetActive(false);
        template.Transform.SetParent(scene.Create("Templates").Transform, false);

        var copy = Component.Instantiate(template);

        // Awake would have stored health, which is 10, so 0 shows that it never ran on the
        // template.
        Assert.Equal(0, body.AwakeHealth);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(10, copy.GetComponent<Body>().AwakeHealth);
    }

    // Copied only by the test below, so its first copies are sure to run the plan interpreted and the later compiled.
    private sealed class Twin : Component
    {
        public int health;
        public List<GameObject> parts = new();
        public Twin partner;
        public GameObject outside;
        public int Rank { get; init; }
        public Transform Holder { get; init; }
        /// <summary>
        /// Not marked for copying, so each copy must show 1 although the template is set to 5. This
        /// must hold in both ways of running the plan.
        /// </summary>
        private int _privateState = 1;

        public int PrivateState { get => _privateState; set => _privateState = value; }
    }

    [Fact]
    public void CopiesMadeBeforeAndAfterThePlanIsCompiledAreTheSame()
    {
        var outside = new GameObject("Outside");
        var root = new GameObject("Pair");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        var partner = child.AddComponent<Twin>();
        var twin = root.AddComponent<Twin>();
        twin.health = 7;
        twin.parts.Add(child);
        twin.partner = partner;
        twin.outside = outside;
        twin.PrivateState = 5;
        // AddComponent has already constructed the component, and C# allows init setters only
        // during construction, so these two are set through reflection.
        typeof(Twin).GetProperty(nameof(Twin.Rank))!.SetValue(twin, 3);
        typeof(Twin).GetProperty(nameof(Twin.Holder))!.SetValue(twin, child.Transform);

        // Twice the threshold puts copies on both sides of the switch to the compiled plan. The
        // same checks run on each copy, and the message carries the index, which tells on which
        // side a failure lies.
        for (var i = 0; i < 2 * ObjectCopier.CopiesBeforeCompiling; i++)
        {
            var copy = ObjectCopier.Copy(root);
            var t = copy.GetComponent<Twin>();
            var copiedChild = copy.Transform.GetChild(0);
            var what = $"copy {i}";
            Assert.True(t.health == 7 && t.Rank == 3 && t.PrivateState == 1, what);
            Assert.True(ReferenceEquals(copiedChild.GameObject, Assert.Single(t.parts)) && !ReferenceEquals(twin.parts, t.parts), what);
            Assert.True(ReferenceEquals(copiedChild.GameObject.GetComponent<Twin>(), t.partner) && ReferenceEquals(copiedChild, t.Holder), what);
            Assert.True(ReferenceEquals(outside, t.outside), what);
        }
    }
}
