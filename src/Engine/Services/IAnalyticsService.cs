namespace Hookline.Engine.Services;

public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>The analytics service: progression and design events, with the player's opt-out.</summary>
public interface IAnalyticsService
{
    void Initialize();

    /// <summary>A progression event with one identifier, or two when <paramref name="secondId"/> is given.</summary>
    void ProgressionEvent(ProgressionStatus status, string firstId, string? secondId = null);

    /// <summary>A design event; <paramref name="eventId"/> holds its parts separated by ":".</summary>
    void DesignEvent(string eventId);

    /// <summary>While false no event is recorded. The choice is kept between runs.</summary>
    bool Enabled { get; set; }

    /// <summary>Deletes every event recorded so far.</summary>
    void DeleteData();
}
