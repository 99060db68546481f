namespace Tolvane;

public static partial class Utils
{
    public static void OpenUrl(string url) => Device.OpenLink(url);
}
