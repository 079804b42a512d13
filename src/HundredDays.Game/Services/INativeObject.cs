namespace HundredDays.Game.Services;

/// <summary>An object of the phone platform that can be called by method name.</summary>
public interface INativeObject
{
    void Call(string method, params object[] args);
}
