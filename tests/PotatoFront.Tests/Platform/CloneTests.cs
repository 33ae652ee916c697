using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class CloneTests
{
    [Serializable]
    public sealed class Row
    {
        public int price;
        public GameObject? target;
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? inside;
        public GameObject? outside;
        public Holder? self;
        public List<GameObject> list = new();
        public Row row = new();
        public List<Row> rows = new();
        public float speed;
        private readonly List<int> scratch = new();
        public int ScratchCount => scratch.Count;
        public void Fill() => scratch.Add(1);
    }

    [Fact]
    public void A_clone_remaps_references_into_its_own_tree_and_keeps_the_others()
    {
        using var host = new TestHost();
        GameObject external = null!;
        host.LoadScene(_ => external = new GameObject("external"));
        var template = GameObject.CreateTemplate("tower");
        var barrel = GameObject.CreateTemplate("barrel");
        barrel.transform.SetParent(template.transform);
        barrel.transform.localPosition = new Vector3(0, 0.3f, 0);
        var h = template.AddComponent<Holder>();
        h.inside = barrel;
        h.outside = external;
        h.self = h;
        h.list.Add(barrel);
        h.row = new Row { price = 5, target = barrel };
        h.rows.Add(new Row { price = 7 });
        h.speed = 2.5f;
        h.Fill();

        var clone = EngineObject.Instantiate(h, new Vector3(3, 1, 0));
        Assert.Equal("tower(Clone)", clone.name);
        var cloneBarrel = clone.transform.GetChild(0).gameObject;
        Assert.Equal("barrel", cloneBarrel.name);
        Assert.Same(cloneBarrel, clone.inside);
        Assert.Same(external, clone.outside);
        Assert.Same(clone, clone.self);
        Assert.Same(cloneBarrel, clone.list[0]);
        Assert.NotSame(h.list, clone.list);
        Assert.Same(cloneBarrel, clone.row.target);
        Assert.NotSame(h.row, clone.row);
        Assert.NotSame(h.rows[0], clone.rows[0]);
        Assert.Equal(7, clone.rows[0].price);
        Assert.Equal(2.5f, clone.speed);
        Assert.Equal(0, clone.ScratchCount);
        Assert.Equal(new Vector3(3, 1.3f, 0), cloneBarrel.transform.position);

        var second = EngineObject.Instantiate(clone.gameObject);
        Assert.Equal("tower(Clone)(Clone)", second.name);
        Assert.Same(second.transform.GetChild(0).gameObject, second.GetComponent<Holder>()!.inside);
    }

    [Fact]
    public void A_clone_of_a_tagged_template_is_found_once_by_its_tag()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var template = GameObject.CreateTemplate("rocket");
        template.tag = "enemy";
        var clone = EngineObject.Instantiate(template);
        Assert.Equal([clone], GameObject.FindGameObjectsWithTag("enemy"));
        clone.tag = "spent";
        Assert.Empty(GameObject.FindGameObjectsWithTag("enemy"));
        Assert.Equal([clone], GameObject.FindGameObjectsWithTag("spent"));
    }
}
