namespace Kessa.App.Services.Platform;

/// <summary>The store's way of taking a rating without leaving the game.</summary>
public interface IInAppReview
{
    /// <summary>Whether a flow has been prepared.</summary>
    bool IsReady { get; }

    void RequestReviewFlow();

    void LaunchReviewFlow();
}
