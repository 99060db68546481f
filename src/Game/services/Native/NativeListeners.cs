namespace Zestra.Services;

/// <summary>The SDK's <c>com.tirn.sdk.AdListener</c>, with its names. It is called on the SDK's threads.</summary>
public interface INativeAdListener
{
    void initSuccessful();

    void ready(string adType, string adPlacement);

    void shown(string adType, string adPlacement);

    void opened(string adType, string adPlacement);

    void clicked(string adType, string adPlacement);

    void closed(string adType, string adPlacement);

    void rewarded(string adType, string adPlacement);

    void playended(string adType, string adPlacement);

    void error(string adType, string adPlacement, int errorCode, string errorMessage);
}

/// <summary>The SDK's <c>com.tirn.sdk.MessageListener</c>, with its names. It is called on the SDK's threads.</summary>
public interface INativeMessageListener
{
    /// <param name="resultJson">A JSON object whose values are strings.</param>
    void onResult(string action, string resultJson, int errorCode, string errorMessage);
}
