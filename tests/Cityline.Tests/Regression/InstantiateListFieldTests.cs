/*
 * Guards that instantiating a template gives a component's list field its own list with the same
 * elements.
 */
namespace Cityline.Tests.Regression;

public sealed class InstantiateListFieldTests
{
    sealed class Waypoints : Behaviour
    {
        public List<Vector3> Points = new();
    }

    [Fact]
    public void Instantiate_CopiesAComponentWithAListField_IntoItsOwnList()
    {
        using var host = new TestHost();
        var template = GameObject.CreateTemplate("Route");
        var original = template.AddComponent<Waypoints>();
        original.Points.Add(Vector3.UnitX);

        var copy = EngineObject.Instantiate(template).GetComponent<Waypoints>()!;
        // A shared list would now hold two points on both sides, failing the first assertion.
        copy.Points.Add(Vector3.UnitY);

        Assert.Single(original.Points);
        Assert.Equal(2, copy.Points.Count);
    }
}
