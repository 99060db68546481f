namespace Tolvane.DataBinding;

/// <summary>Makes the data context on its node wait for the source that is registered under a name.</summary>
public sealed class DataContextRegister : Component
{
    public string requiredSource = "";

    private IDataContext? dataContext;

    protected override void OnCreate()
    {
        dataContext = Node.Get<IDataContext>();
        if (dataContext is null)
        {
            Log.Error("No data context");
            return;
        }

        BindingManager.Instance.AddDataContext(dataContext, requiredSource);
    }

    protected override void OnDestroy() => BindingManager.Instance.RemoveDataContext(dataContext);
}
