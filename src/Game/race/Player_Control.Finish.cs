using System.Collections;

namespace Hookline.Game;

/// <summary>
/// The finish: a plain completion, or the tap pull onto the escape vehicle. The vehicle passes along z; once
/// its anchor is ahead of the player, taps are accepted (in slow motion): the first attaches the finish rope,
/// each further tap is one pull step, and the last one lands the player on the vehicle.
/// <para>The vehicle keeps moving between taps, so a step is a share of what is left of the way to where the
/// vehicle will be when the step ends: each tap closes the gap, whatever the rhythm, and the pull takes exactly
/// <see cref="FinishLine.FinishHype.tapCount"/> steps. Steps last <see cref="FinishLine.FinishHype.pullDuration"/>
/// of real time, so slow motion slows the world, not the pull.</para>
/// </summary>
public partial class Player_Control
{
    public FinishLine.FinishHype sequence;
    public float startDistance = -1f;
    public float stepRatio;
    public Vector3 targetPosition;
    public float defaultDrag;
    /// <summary>Pull steps taken since the rope was attached.</summary>
    public int PullSteps;

    /// <summary>
    /// The escape vehicle starts at the camera's depth and height, so it is not drawn until the camera is this far
    /// from it: on its first frames it would fill the lens (the finish camera moves off at once).
    /// </summary>
    public const float EscapeClearance = 8f;

    Action<Vector2> pointerDownEnd;
    Action moveEscapeVehicle;
    BodyMove pullMove;

    /// <summary>−1 while no pull runs; otherwise the share of the pull steps taken.</summary>
    public float finishProgress => startDistance < 0f ? -1f : Mathf.Clamp01(PullSteps * stepRatio);

    public void Level_Completed()
    {
        if (ended) return;
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.FinishCrossed();
        RaceScreen.LevelEnd(false);
        FinishHype();
        RaceScreen.Set_Progress(1f);
    }

    void FinishHype()
    {
        ended = true;
        if (finish == null || !finish.GetSequence(out var hype))
        {
            CompleteLevel();
            return;
        }
        if (Tamsel.Camera_Control != null) Tamsel.Camera_Control.Set_Finish_Camera();
        Tamsel.Game_Control.Remove_Slow_Update_Listener(slowUpdate);
        RaceScreen.HideRetryButton();
        if (RaceScreen.Main_Progress_Bar != null) RaceScreen.Main_Progress_Bar.Hide();
        RaceScreen.SetPosition(-1);
        sequence = hype;
        grapple.LetGo(true);
        playerBody.drag = sequence.playerDrag;
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownRaycast);
        var root = sequence.root;
        float camZ = cam != null ? cam.transform.position.Z : root.position.Z;
        // Over the player's line, from behind: the vehicle comes to pick the player up, whichever lane it crossed in.
        root.position = new Vector3(transform.position.X, root.position.Y, camZ);
        root.gameObject.SetActive(true);
        sequence.SetDrawn(ClearOfCamera(root.position));
        Tamsel.Game_Control.Add_Late_Update_Listener(moveEscapeVehicle);
        StartPooledCoroutine(WaitForEscapeVehicle());
    }

    void CompleteLevel()
    {
        EndProcedure();
        Level_Completed_Callback?.Invoke();
        RaceScreen.Play_Confetti();
        RaceSound.Success();
    }

    /// <summary>Flies the vehicle on along z; until the rope is attached it keeps over the player's line (a rider may still slide sideways).</summary>
    public void MoveEscapeVehicle()
    {
        var root = sequence.root;
        var p = root.position + Vector3.UnitZ * (Time.deltaTime * sequence.moveSpeed);
        if (startDistance < 0f && PullSteps == 0) p.X = transform.position.X;
        root.position = p;
        if (!sequence.Drawn && ClearOfCamera(p)) sequence.SetDrawn(true);
        if (startDistance > 0f && RaceScreen.finishProgressBar != null) RaceScreen.finishProgressBar.Set_Progress(finishProgress);
    }

    bool ClearOfCamera(Vector3 vehicle) => cam == null || Vector3.Distance(cam.transform.position, vehicle) > EscapeClearance;

    IEnumerator WaitForEscapeVehicle()
    {
        float distance = sequence.minPullDistance;
        var wait = new WaitForSecondsRealtime(0.1f);
        while (sequence.anchorPoint.position.Z - transform.position.Z <= distance) yield return wait;
        RaceScreen.SetTapHand(true);
        if (Tamsel.Time_Control != null) Tamsel.Time_Control.SetMotion(true, null, false);
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Add_Pointer_Down_Listener(pointerDownEnd);
    }

    /// <summary>One finish tap: the first attaches the rope, each further one is a pull step, the last lands the player.</summary>
    public void On_Pointer_Down_End(Vector2 pos)
    {
        var anchor = sequence.anchorPoint;
        if (startDistance < 0f)
        {
            AttachFinishRope(anchor);
            return;
        }
        PullSteps++;
        if (PullSteps >= PullStepCount) LastPull(anchor);
        else IntermediatePull(anchor);
    }

    int PullStepCount => Math.Max(1, sequence.tapCount);

    void AttachFinishRope(Transform anchor)
    {
        grapple.Hook(anchor);
        // Positive even on the anchor itself: a positive distance is what marks the pull as running.
        startDistance = MathF.Max(Vector3.Distance(transform.position, anchor.position), 1e-3f);
        stepRatio = 1f / PullStepCount;
        PullSteps = 0;
        targetPosition = transform.position;
        ShowFinishBar(0f);
    }

    void ShowFinishBar(float progress)
    {
        var bar = RaceScreen.finishProgressBar;
        if (bar == null) return;
        bar.Show();
        bar.Set_Progress(progress);
    }

    /// <summary>Where the anchor will be once a pull step started now has ended (the vehicle moves on meanwhile).</summary>
    Vector3 AnchorAtStepEnd(Transform anchor) =>
        anchor.position + Vector3.UnitZ * (sequence.moveSpeed * sequence.pullDuration * Time.timeScale);

    /// <summary>A step's length in game time: <see cref="FinishLine.FinishHype.pullDuration"/> of real time.</summary>
    float StepGameSeconds => sequence.pullDuration * Time.timeScale;

    void LastPull(Transform anchor)
    {
        RaceScreen.SetTapHand(false);
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownEnd);
        startDistance = -1f;
        if (RaceScreen.finishProgressBar != null) RaceScreen.finishProgressBar.Set_Progress(1f);
        CancelPull();
        targetPosition = AnchorAtStepEnd(anchor);
        pullMove = playerBody.MoveOverTime(targetPosition, StepGameSeconds, sequence.pullEase, Land);
    }

    void Land()
    {
        playerBody.isKinematic = true;
        if (RaceScreen.finishProgressBar != null) RaceScreen.finishProgressBar.Hide();
        Tamsel.Game_Control.Remove_Late_Update_Listener(moveEscapeVehicle);
        sequence.SetDrawn(true);
        if (character != null) character.gameObject.SetActive(false);
        grapple.End();
        sequence.Show(false);
        if (sequence.levelEndDelay > 0f) Invoke(CompleteLevel, sequence.levelEndDelay);
        else CompleteLevel();
    }

    /// <summary>A share of what is left of the way: one step of the steps still to go, the landing included.</summary>
    void IntermediatePull(Transform anchor)
    {
        var from = transform.position.Z < targetPosition.Z ? targetPosition : transform.position;
        CancelPull();
        int stepsLeft = PullStepCount - PullSteps + 1;
        targetPosition = from + (AnchorAtStepEnd(anchor) - from) / stepsLeft;
        pullMove = playerBody.MoveOverTime(targetPosition, StepGameSeconds, sequence.pullEase);
    }

    void CancelPull()
    {
        if (pullMove != null) pullMove.Kill();
        pullMove = null;
    }
}
