namespace Zestra.Tests.DataBinding;

/// <summary>A running engine and a view-model, for tests that put bound widgets on the stage.</summary>
public abstract class BoundViewTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected SampleModel Model { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Widget(string name, params Component[] components)
    {
        var node = new Node(name).Sized(400, 80).With(new HitArea());
        Array.ForEach(components, component => node.Add(component));
        return node;
    }

    /// <summary>Puts a view of the model on the stage and lets its binders start.</summary>
    protected Node Show(params Node[] widgets)
    {
        var view = Stage.Add(new Node("View", widgets).With(new DataContext { Source = Model }));
        Host.Step();
        return view;
    }

    protected void AssertOnlyError(string start) => Assert.StartsWith(start, Assert.Single(Host.Errors).Message);

    public sealed class SampleModel : BindableObject
    {
        public int Number { get; set => SetProperty(ref field, value, nameof(Number)); }

        public bool Flag { get; set => SetProperty(ref field, value, nameof(Flag)); }

        public string? Word { get; set => SetProperty(ref field, value, nameof(Word)); }

        /// <summary>A command, a list, a trigger or whatever else a test binds.</summary>
        public object? Thing { get; set => SetProperty(ref field, value, nameof(Thing)); }

        public SampleModel? Inner { get; set; }
    }
}
