using System.Reflection;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// Every scene and template, just built and created: no component may hold null in a reference field its type
/// says is never null. A field that is filled later (at the first frame, by whoever fires or places the object)
/// says so by being nullable.
/// </summary>
public sealed class WiringTests
{
    public static TheoryData<string> Scenes()
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        return new TheoryData<string>(Engine.Scenes.Names.Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> Templates()
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        var paths = Assets.AllPaths.Where(p => Assets.LoadTemplate(p) != null).Order(StringComparer.Ordinal).ToList();
        return new TheoryData<string>(paths);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_built_scene_leaves_no_non_nullable_field_null(string scene)
    {
        using var host = new HeadlessHost();
        GameSetup.Register();

        host.LoadScene(scene);
        foreach (var root in Runtime.Roots.ToList()) SwitchOnAll(root);

        Assert.Empty(Unwired(Runtime.Roots));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_built_template_leaves_no_non_nullable_field_null(string path)
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        // In the battle, where every template is made, so those that read the run controller find it.
        host.LoadScene(BattleScene.Name);

        var made = Assets.LoadTemplate(path)!.Instantiate();
        SwitchOnAll(made);

        Assert.Empty(Unwired([made]));
    }

    [Fact]
    public void The_check_names_the_object_and_the_field_it_finds_null()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Root");
        parent.NewChild("Child").AddComponent<HalfWired>();

        Assert.Equal(new[] { "Root/Child: WiringTests.HalfWired.target" }, Unwired([parent]));
    }

    sealed class HalfWired : Component
    {
        public SceneObject target = null!;
        public SceneObject? later = null;
    }

    // An object stored switched off is created at its first switch-on; what its creation fills counts from then.
    static void SwitchOnAll(SceneObject o)
    {
        o.SetActive(true);
        foreach (var child in o.Transform.Children.ToList()) SwitchOnAll(child.Owner);
    }

    /// <summary>"path: Type.field" for every null non-nullable reference field of the components in the trees.</summary>
    static List<string> Unwired(IEnumerable<SceneObject> roots)
    {
        var found = new List<string>();
        var nullability = new NullabilityInfoContext();
        foreach (var root in roots) Walk(root, root.Name, nullability, found);
        return found;
    }

    static void Walk(SceneObject o, string path, NullabilityInfoContext nullability, List<string> found)
    {
        foreach (var c in o.Components)
            foreach (var f in NonNullableReferences(c.GetType(), nullability))
                if (f.GetValue(c) == null) found.Add($"{path}: {Name(f.DeclaringType!)}.{FieldName(f)}");
        foreach (var child in o.Transform.Children) Walk(child.Owner, path + "/" + child.Owner.Name, nullability, found);
    }

    static IEnumerable<FieldInfo> NonNullableReferences(Type type, NullabilityInfoContext nullability)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (nullability.Create(f).ReadState == NullabilityState.NotNull) yield return f;
            }
        }
    }

    static string Name(Type t) => t.DeclaringType is { } outer ? Name(outer) + "." + t.Name : t.Name;

    // An auto-property's field reads as the property.
    static string FieldName(FieldInfo f) =>
        f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
}
