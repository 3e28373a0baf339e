using System.Collections;

namespace Hookline.Game;

/// <summary>
/// The finish: a plain completion, or the tap pull onto the escape vehicle. The vehicle passes along z; once
/// its anchor is ahead of the player, taps are accepted (in slow motion): the first attaches the finish rope,
/// each further tap pulls the player a step of the way, and the last one lands it on the vehicle.
/// </summary>
public partial class Player_Control
{
    /// <summary>The steps' rounding must not ask for an extra tap when the progress lands a hair short of the last step.</summary>
    const float pullRoundingTolerance = 1e-4f;

    public FinishLine.FinishHype sequence;
    public float startDistance = -1f;
    public float stepDistance;
    public float stepRatio;
    public Vector3 targetPosition;
    public float defaultDrag;

    Action<Vector2> pointerDownEnd;
    Action moveEscapeVehicle;
    BodyMove pullMove;

    public float finishProgress
    {
        get
        {
            if (startDistance < 0f || sequence == null || sequence.anchorPoint == null) return -1f;
            var anchor = sequence.anchorPoint.position;
            if (targetPosition.Z > anchor.Z) return 1f;
            return 1f - Vector3.Distance(targetPosition, anchor) / startDistance;
        }
    }

    public void Level_Completed()
    {
        if (ended) return;
        Race_Screen.LevelEnd(false);
        FinishHype();
        Race_Screen.Set_Progress(1f);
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
        Race_Screen.HideRetryButton();
        if (Race_Screen.Main_Progress_Bar != null) Race_Screen.Main_Progress_Bar.Hide();
        Race_Screen.Set_Position(-1);
        sequence = hype;
        grapple.LetGo(true);
        playerBody.drag = sequence.playerDrag;
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownRaycast);
        var root = sequence.root;
        var rootPos = root.position;
        float camZ = cam != null ? cam.transform.position.Z : rootPos.Z;
        root.position = new Vector3(rootPos.X, rootPos.Y, camZ);
        root.gameObject.SetActive(true);
        Tamsel.Game_Control.Add_Late_Update_Listener(moveEscapeVehicle);
        StartCoroutine(WaitForEscapeVehicle());
    }

    void CompleteLevel()
    {
        EndProcedure();
        Level_Completed_Callback?.Invoke();
        Race_Screen.Play_Confetti();
        Race_Sound.Success();
    }

    public void MoveEscapeVehicle()
    {
        sequence.root.position += Vector3.UnitZ * (Time.deltaTime * sequence.moveSpeed);
        if (startDistance > 0f && Race_Screen.finishProgressBar != null) Race_Screen.finishProgressBar.Set_Progress(finishProgress);
    }

    IEnumerator WaitForEscapeVehicle()
    {
        float distance = sequence.minPullDistance;
        var wait = new WaitForSecondsRealtime(0.1f);
        while (sequence.anchorPoint.position.Z - transform.position.Z <= distance) yield return wait;
        Race_Screen.SetTapHand(true);
        if (Tamsel.Time_Control != null) Tamsel.Time_Control.SetMotion(true, null, false);
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Add_Pointer_Down_Listener(pointerDownEnd);
    }

    /// <summary>One finish tap: the first attaches the rope, the one that completes the progress lands the player.</summary>
    public void On_Pointer_Down_End(Vector2 pos)
    {
        var anchor = sequence.anchorPoint;
        if (!grapple.hooked)
        {
            grapple.Hook(anchor);
            startDistance = Vector3.Distance(transform.position, anchor.position);
            int taps = Math.Max(1, sequence.tapCount);
            stepDistance = startDistance / taps;
            stepRatio = 1f / taps;
            targetPosition = transform.position;
            ShowFinishBar(0f);
            return;
        }
        if (finishProgress + stepRatio >= 1f - pullRoundingTolerance) LastPull(anchor);
        else IntermediatePull(anchor);
    }

    void ShowFinishBar(float progress)
    {
        var bar = Race_Screen.finishProgressBar;
        if (bar == null) return;
        bar.Show();
        bar.Set_Progress(progress);
    }

    void LastPull(Transform anchor)
    {
        Race_Screen.SetTapHand(false);
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownEnd);
        startDistance = -1f;
        if (Race_Screen.finishProgressBar != null) Race_Screen.finishProgressBar.Set_Progress(1f);
        CancelPull();
        float d = sequence.pullDuration;
        targetPosition = anchor.position + Vector3.UnitZ * (sequence.moveSpeed * d * Time.timeScale);
        pullMove = playerBody.MoveOverTime(targetPosition, d, sequence.pullEase, Land);
    }

    void Land()
    {
        playerBody.isKinematic = true;
        if (Race_Screen.finishProgressBar != null) Race_Screen.finishProgressBar.Hide();
        Tamsel.Game_Control.Remove_Late_Update_Listener(moveEscapeVehicle);
        if (character != null) character.gameObject.SetActive(false);
        grapple.End();
        sequence.Show(false);
        if (sequence.levelEndDelay > 0f) Invoke(CompleteLevel, sequence.levelEndDelay);
        else CompleteLevel();
    }

    void IntermediatePull(Transform anchor)
    {
        var anchorPos = anchor.position;
        var from = transform.position.Z < targetPosition.Z ? targetPosition : transform.position;
        CancelPull();
        float gap = Vector3.Distance(from, anchorPos);
        targetPosition = from + (anchorPos - from) * (gap > 0f ? Mathf.Clamp01(stepDistance / gap) : 1f);
        pullMove = playerBody.MoveOverTime(targetPosition, sequence.pullDuration, sequence.pullEase);
    }

    void CancelPull()
    {
        if (pullMove != null) pullMove.Kill();
        pullMove = null;
    }
}
