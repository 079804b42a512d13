namespace HundredDays.Game.Services;

/// <summary>Told once how the advertising SDK's start went.</summary>
public interface IAdInitListener
{
    void OnSdkInitSucceeded();

    void OnSdkInitFailed(string message);
}
