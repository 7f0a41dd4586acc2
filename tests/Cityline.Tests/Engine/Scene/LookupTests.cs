/*
 * Checks how objects and components are found: through the hierarchy, by tag, name or type, and
 * through registered resource paths. The later tests follow an object that is kept alive across a
 * scene load, or marked so while its scene is still being built. Small behaviours carry an Id or a
 * flag, so an assert can tell which instance was found and whether it woke.
 */
namespace Cityline.Tests.Engine.Scene;

public class LookupTests
{
    sealed class Marker : Behaviour { public int Id; }
    sealed class Other : Behaviour { }
    sealed class Waker : Behaviour { public bool Woke; protected override void Awake() => Woke = true; }

    [Fact]
    public void ComponentLookups_SearchSelfParentsChildrenAndScene()
    {
        using var host = new TestHost();
        // Root holds marker 1, Middle has none, and Hidden holds marker 2 but is switched off, so
        // the Id or count returned shows how far each lookup reached.
        var root = new GameObject("Root");
        root.AddComponent<Marker>().Id = 1;
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = new GameObject("Leaf") { Tag = "Bus" };
        leaf.Transform.SetParent(middle.Transform);
        leaf.AddComponent<Other>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(middle.Transform);
        hidden.AddComponent<Marker>().Id = 2;
        hidden.SetActive(false);

        Assert.Null(middle.GetComponent<Marker>());
        Assert.Equal(1, leaf.GetComponentInParent<Marker>()!.Id);
        Assert.NotNull(root.GetComponentInChildren<Other>());
        // The search includes Root itself, whose marker is the one active hit; asking for inactive
        // objects adds Hidden's and gives 2.
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Count);
        Assert.Same(leaf, GameObject.FindWithTag("Bus"));
        // Tags are case-sensitive.
        Assert.Null(GameObject.FindWithTag("bus"));
        Assert.Equal(1, EngineObject.FindObjectOfType<Marker>()!.Id);
    }

    [Fact]
    public void Resources_LoadTemplateByPath_AndInstantiateCopiesIt()
    {
        using var host = new TestHost();
        // The factory supplies the template for this path. Loading the path twice returns the same
        // instance, so callers share one template and work on copies.
        Resources.Register("Buses/Bus_3", () =>
        {
            var bus = GameObject.CreateTemplate("Bus_3");
            bus.AddComponent<Marker>().Id = 3;
            return bus;
        });

        var template = Resources.Load("Buses/Bus_3")!;
        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Null(Resources.Load("Buses/Bus_9"));
        Assert.Same(template, Resources.Load("Buses/Bus_3"));
        Assert.True(template.IsTemplate);
        // A template belongs to no scene, while its copy joins the active one.
        Assert.Null(template.Scene);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(3, copy.GetComponent<Marker>()!.Id);
        Assert.NotSame(template.GetComponent<Marker>(), copy.GetComponent<Marker>());
    }

    [Fact]
    public void DontDestroyOnLoad_KeepsTheObjectAcrossAScenesLoad()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("First", _ => new GameObject("Scenery")));
        SceneManager.Register(new DelegateSceneBuilder("Second", _ => new GameObject("Other Scenery")));
        SceneManager.LoadScene("First");
        host.Step();
        // Created after First has loaded, so it belongs to that scene until the next call takes it
        // out of the scene's fate.
        var keeper = new GameObject("Sound Controller");
        EngineObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("Second");
        host.Step();

        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, GameObject.Find("Sound Controller"));
        // Names are matched whole: "Other Scenery" exists by now, yet "Scenery" finds nothing.
        Assert.Null(GameObject.Find("Scenery"));
        Assert.NotNull(GameObject.Find("Other Scenery"));
    }

    [Fact]
    public void DontDestroyOnLoad_DuringASceneBuild_WakesTheObjectWhenTheSceneStarts()
    {
        using var host = new TestHost();
        Waker? made = null;
        SceneManager.Register(new DelegateSceneBuilder("Startup", _ =>
        {
            var service = new GameObject("Service");
            // Added while the scene is still being built. Moving the object to the persistent
            // scene before the start must not cost it its Awake.
            made = service.AddComponent<Waker>();
            EngineObject.DontDestroyOnLoad(service);
        }));
        SceneManager.LoadScene("Startup");
        host.Step(2);

        Assert.True(made!.Woke);
        Assert.Same(made, EngineObject.FindObjectOfType<Waker>());
        Assert.Same(SceneRuntime.Current.Persistent, made.GameObject.Scene);
    }
}
