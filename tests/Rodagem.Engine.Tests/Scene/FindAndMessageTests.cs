/*
 * Checks how objects are looked up by name and tag, how SendMessage reaches methods by name, and
 * how components are found up and down the hierarchy. The lookups must keep creation order and
 * follow each rename, retag, deactivation and destruction at once. Receiver and SecondReceiver
 * record the messages they get, and also serve as the components searched for.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Scene;

public class FindAndMessageTests : EngineFixture
{
    [Fact]
    public void Find_sees_active_objects_in_creation_order_and_follows_renames()
    {
        var first = new GameObject("lane");
        var second = new GameObject("lane");
        Assert.Same(first, GameObject.Find("lane"));
        // Two objects share the name and the older one is found first, so renaming it must bring
        // up the second.
        first.name = "busy";
        Assert.Same(second, GameObject.Find("lane"));
        Assert.Same(first, GameObject.Find("busy"));
        second.SetActive(false);
        Assert.Null(GameObject.Find("lane"));
        first.name = "lane";
        Assert.Same(first, GameObject.Find("lane"));
        GameObject.Destroy(first);
        // No frame has run since Destroy, so the object must drop out of the lookup at once. The
        // second lane is still inactive and can't take its place.
        Assert.Null(GameObject.Find("lane"));
    }

    [Fact]
    public void Tags_find_active_objects_and_follow_retagging()
    {
        var a = new GameObject("a") { tag = "vehicle" };
        var b = new GameObject("b") { tag = "vehicle" };
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("vehicle", found);
        Assert.Equal(new[] { a, b }, found);
        a.tag = "Player";
        Assert.Same(b, GameObject.FindWithTag("vehicle"));
        Assert.Same(a, GameObject.FindWithTag("Player"));
        b.SetActive(false);
        Assert.Equal(0, GameObject.CountWithTag("vehicle"));
    }

    [Fact]
    public void Objects_destroyed_in_any_order_leave_the_rest_found_in_creation_order()
    {
        // ToList matters: without it, each pass over the query would create nine new objects.
        var cars = Enumerable.Range(0, 9).Select(i => new GameObject("car") { tag = "vehicle" }).ToList();
        // A retag moves an object out of one list and back, where it belongs by creation.
        cars[4].tag = "Player";
        cars[4].tag = "vehicle";
        // Takes the last, the first, the retagged one and its neighbour, so removal is tried at
        // both ends and in the middle of the list.
        foreach (int i in new[] { 8, 0, 4, 5 }) GameObject.Destroy(cars[i]);
        Frames(1);
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("vehicle", found);
        Assert.Equal(new[] { cars[1], cars[2], cars[3], cars[6], cars[7] }, found);
        Assert.Same(cars[1], GameObject.Find("car"));
    }

    class Receiver : Behaviour
    {
        public int plain;
        public float last;
        /// <summary>
        /// Private, and still called: SendMessage goes by the method's name, not its access.
        /// </summary>
        void Post_Data() => plain++;
        public void Bullet_Hit(float damage) => last = damage;
    }

    class SecondReceiver : Behaviour
    {
        public int calls;
        /// <summary>
        /// Shares its name with the method in Receiver, so one message must reach both components.
        /// </summary>
        void Post_Data() => calls++;
    }

    [Fact]
    public void Messages_reach_every_receiver_take_an_argument_and_need_no_receiver()
    {
        var go = new GameObject("Controller");
        var r1 = go.AddComponent<Receiver>();
        var r2 = go.AddComponent<SecondReceiver>();
        go.SendMessage("Post_Data");
        go.SendMessage("Post_Data");
        go.SendMessage("Bullet_Hit", 2.5f);
        go.SendMessage("Nobody_Listens");
        // Sent after the 2.5, so the 0 checked below shows that this call arrived and overwrote
        // it.
        go.SendMessage("Bullet_Hit");
        Assert.Equal(2, r1.plain);
        Assert.Equal(2, r2.calls);
        Assert.Equal(0f, r1.last); // no argument: the parameter's default
    }

    [Fact]
    public void Messages_to_inactive_or_destroyed_objects_do_nothing()
    {
        var go = new GameObject("x");
        var r = go.AddComponent<Receiver>();
        go.SetActive(false);
        go.SendMessage("Post_Data");
        // Active again before Destroy, so the second message can be ignored only because the
        // object is destroyed, though no frame has run yet.
        go.SetActive(true);
        GameObject.Destroy(go);
        go.SendMessage("Post_Data");
        Assert.Equal(0, r.plain);
    }

    [Fact]
    public void Components_are_found_in_children_and_parents()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var r = child.AddComponent<Receiver>();
        var top = root.AddComponent<SecondReceiver>();
        Assert.Same(r, root.GetComponentInChildren<Receiver>());
        Assert.Same(top, child.GetComponentInParent<SecondReceiver>());
        child.SetActive(false);
        // The child's component is skipped while the child is inactive, unless the caller asks for
        // inactive ones too.
        Assert.Null(root.GetComponentInChildren<Receiver>());
        Assert.Same(r, root.GetComponentInChildren<Receiver>(includeInactive: true));
    }
}
