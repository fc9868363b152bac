namespace Platform.Host;

/// <summary>What happens when a callback (a component hook, a listener, a completion, a routine step) throws.</summary>
public enum CallbackFaultPolicy
{
    /// <summary>The window build: the fault is logged and the loop goes on with the next callback.</summary>
    LogAndContinue,

    /// <summary>Tests: the fault is logged and kept, and the headless driver fails the test after the frame.</summary>
    Collect,

    /// <summary>Tests that want the original stack: the exception leaves the frame at once.</summary>
    Rethrow,
}
