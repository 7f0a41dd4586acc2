/*
 * Each kind of scene search is measured for the bytes it allocates over one large tree. The theory
 * builds the tree, runs the search once to warm it up, then reads the thread's allocation counter
 * around a second run.
 */
namespace Cityline.Tests.Engine.Scene;

/// <summary>A search of the scene walks thousands of objects in a town: it may allocate its answer, never a little per object.</summary>
public class SearchAllocationTests
{
    sealed class Marker : Behaviour { }

    public static TheoryData<string, Func<object?>> Searches => new()
    {
        { "FindObjectsOfType", () => EngineObject.FindObjectsOfType<Marker>() },
        { "FindObjectOfType", () => EngineObject.FindObjectOfType<Marker>() },
        { "GetComponentsInChildren", () => SceneManager.ActiveScene.RootObjects[0].GetComponentsInChildren<Marker>() },
        { "FindWithTag", () => GameObject.FindWithTag("Nowhere") },
        { "Find", () => GameObject.Find("Nobody") },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void ASearch_OfATreeOfAThousandObjects_AllocatesNoMoreThanItsAnswer(string search, Func<object?> find)
    {
        using var host = new TestHost();
        var root = new GameObject("Town");
        var parent = root.Transform;
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("Block " + i);
            // Every tenth block goes under the root and the rest under the block before, giving
            // 100 chains ten deep, so the search has to go both wide and deep.
            go.Transform.SetParent(i % 10 == 0 ? root.Transform : parent);
            if (i % 100 == 0) go.AddComponent<Marker>();
            parent = go.Transform;
        }
        find();   // compiled and warm

        long before = GC.GetAllocatedBytesForCurrentThread();
        find();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // One 24-byte object per visited node would already come to about 24,000 B, far over this
        // limit.
        Assert.True(bytes < 1024, $"{search} allocated {bytes} B over 1,001 objects");
    }
}
