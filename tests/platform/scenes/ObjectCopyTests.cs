/*
 * Checks Templates.Copy, which duplicates a live object made by a registered template. Row
 * registers such a template and builds the original from it. The tests then change the original
 * and look at what the copy took over: values, text, colour, position, hidden and disabled states,
 * and references. RowProbe carries the references to follow and records what it saw in Awake,
 * which shows whether the state arrived before the hook ran.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.Scenes;

// A copy of a live object is built by its template and then takes the original's state as it is
// now, before the copy's own creation hooks run.
public class ObjectCopyTests
{
    // A row whose behaviour points at its own label, at an object outside it and at a list of its parts.
    public sealed class RowProbe : Behaviour
    {
        public int nScore;
        public string title = "";
        public GameObject? m_label;
        public GameObject? m_outside;
        /// <summary>
        /// The same label is held in a field, a list and an array, because a reference has to be
        /// redirected to the copy's own label in each of these shapes.
        /// </summary>
        public readonly List<GameObject> m_parts = [];
        public GameObject[] m_spares = [];
        public Action? clicked;
        public string SeenAtAwake { get; private set; } = "";

        /// <summary>
        /// With the values the template gives, this records "/0"; anything else means that state
        /// was set before Awake.
        /// </summary>
        protected override void Awake() => SeenAtAwake = title + "/" + nScore;
    }

    private static GameObject Row(EngineFixture f)
    {
        // The builder runs for each instance, so its locals belong to that instance alone. The
        // label is named "Label" because the tests find it by that name.
        f.Engine.Templates.Register("Row", () =>
        {
            var root = GameObject.CreateUI("Row");
            var label = GameObject.CreateUI("Label", root.Transform);
            label.AddComponent<Text>().Value = "template";
            var probe = root.AddComponent<RowProbe>();
            probe.m_label = label;
            probe.m_parts.Add(label);
            probe.m_spares = [label];
            // The handler captures the probe of this build. If a copy took over the original's
            // delegate, clicking the copy would change the original's score.
            probe.clicked = () => probe.nScore = -1;
            return root;
        });
        return f.Engine.Templates.Instantiate("Row")!;
    }

    [Fact]
    public void A_copy_shows_what_the_original_shows_now_and_points_at_its_own_parts()
    {
        using var f = new EngineFixture();
        var outside = new GameObject("Outside");
        var original = Row(f);
        var probe = original.GetComponent<RowProbe>()!;
        var label = original.Transform.Find("Label")!;
        // The changes come after the template has built the row, so finding them in the copy shows
        // they were read from the live object.
        probe.nScore = 42;
        probe.title = "changed";
        probe.m_outside = outside;
        label.GetComponent<Text>()!.Value = "live";
        label.GetComponent<Text>()!.Color = Color.Red;
        ((RectTransform)label).AnchoredPosition = new Vector2(12, -7);
        GameObject.CreateUI("Ignored", original.Transform); // no template knows it: not part of a copy

        var parent = GameObject.CreateUI("Parent");
        var copy = f.Engine.Templates.Copy(original, parent.Transform)!;
        var copied = copy.GetComponent<RowProbe>()!;
        var copiedLabel = copy.Transform.Find("Label")!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // A copy that took the state only after its hooks would show "/0" here.
        Assert.Equal("changed/42", copied.SeenAtAwake);
        Assert.Equal("live", copiedLabel.GetComponent<Text>()!.Value);
        Assert.Equal(Color.Red, copiedLabel.GetComponent<Text>()!.Color);
        Assert.Equal(new Vector2(12, -7), ((RectTransform)copiedLabel).AnchoredPosition);
        Assert.Same(copiedLabel.GameObject, copied.m_label);
        Assert.Same(copiedLabel.GameObject, Assert.Single(copied.m_parts));
        Assert.Same(copiedLabel.GameObject, Assert.Single(copied.m_spares));
        // An object outside the row has no counterpart in the copy, so that reference stays as it
        // was, while those to the label were redirected.
        Assert.Same(outside, copied.m_outside);
        Assert.Null(copy.Transform.Find("Ignored"));

        // The copy's wiring is its own: its handler changes the copy, not the original.
        copied.clicked!();
        Assert.Equal(-1, copied.nScore);
        Assert.Equal(42, probe.nScore);
        Assert.Same(probe.m_label, label.GameObject);
    }

    [Fact]
    public void A_hidden_original_makes_a_hidden_copy_and_hidden_parts_stay_hidden()
    {
        using var f = new EngineFixture();
        var original = Row(f);
        // Three separate switches are turned off, a child, a component and the root, because each
        // must carry over by itself.
        original.Transform.Find("Label")!.GameObject.SetActive(false);
        original.GetComponent<RowProbe>()!.Enabled = false;
        original.SetActive(false);

        var copy = f.Engine.Templates.Copy(original)!;

        Assert.False(copy.ActiveSelf);
        Assert.False(copy.Transform.Find("Label")!.GameObject.ActiveSelf);
        Assert.False(copy.GetComponent<RowProbe>()!.Enabled);
        Assert.Equal("", copy.GetComponent<RowProbe>()!.SeenAtAwake); // created only once shown
        copy.SetActive(true);
        // Showing the copy runs Awake at once, with no frame between, and even though the
        // behaviour itself is disabled. Title and score were never changed, hence "/0".
        Assert.Equal("/0", copy.GetComponent<RowProbe>()!.SeenAtAwake);
    }

    [Fact]
    public void Only_an_object_a_template_made_can_be_copied()
    {
        using var f = new EngineFixture();
        // This object was made directly, so there is no template to build a copy from, and the
        // answer is null, not an exception.
        Assert.Null(f.Engine.Templates.Copy(new GameObject("Plain")));
        Assert.Null(f.Engine.Templates.Copy(null));
    }
}
