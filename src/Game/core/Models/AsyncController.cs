using System.Collections;

namespace Tolvane;

/// <summary>Starts operations on the frame after they were added, and steps them for as long as they ask for it.</summary>
public sealed class AsyncController : Component
{
    public bool enableDebug;

    private static AsyncController? instance;

    private readonly List<BaseOperation> inProgressOperations = [];

    static AsyncController() => Statics.Track(typeof(AsyncController));

    public static AsyncController Instance => Stage.Locate(ref instance) ?? Stage.Add<AsyncController>(nameof(AsyncController));

    public void Add(BaseOperation operation) => inProgressOperations.Add(operation);

    public void AddRange(IEnumerable<BaseOperation> operations) => inProgressOperations.AddRange(operations);

    protected override void OnCreate()
    {
        instance = this;
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < inProgressOperations.Count; i++)
        {
            if (!inProgressOperations[i].Update())
            {
                Log.InfoIf(enableDebug, $"{inProgressOperations[i]} is done");
                inProgressOperations.RemoveAt(i--);
            }
        }

        if (inProgressOperations.Count > 0)
        {
            Clock.RequestFrame();
        }
    }

    protected override void OnDisable() => instance = null;

    /// <summary>Work that takes frames. As an enumerator it goes on until it is done.</summary>
    public abstract class BaseOperation : IEnumerator
    {
        public object? Current => null;

        public abstract bool IsDone { get; }

        public bool MoveNext() => !IsDone;

        public void Reset()
        {
        }

        /// <returns>Whether it wants to be called again.</returns>
        public abstract bool Update();
    }

    /// <summary>Loads a packaged resource. One that is missing, or not of the type, ends without an asset.</summary>
    public sealed class ResourceLoadOperation(string assetPath, Type assetType) : BaseOperation
    {
        private Task<object?>? request;

        public override bool IsDone => request is { IsCompleted: true };

        public override bool Update()
        {
            request = Assets.LoadResourceAsync(assetPath);
            return false;
        }

        /// <exception cref="InvalidCastException">The asset is of another type.</exception>
        public T? GetAsset<T>()
            where T : class => IsDone && Finished.ResultOf(request!) is var asset && assetType.IsInstanceOfType(asset) ? (T?)asset : null;

        public override string ToString() => $"(ResourceLoadOperation assetPath=\"{assetPath}\")";
    }

    /// <summary>Is done when all of some other operations are.</summary>
    public sealed class WaitAllOperation(params IReadOnlyList<BaseOperation> operationList) : BaseOperation
    {
        public override bool IsDone => operationList.All(operation => operation.IsDone);

        public override bool Update() => false;

        public override string ToString() => $"(WaitAllOperation operationCount={operationList.Count})";
    }
}
