using Garvo.Entity;
using Garvo.Entity.Say;
using Garvo.Enum;

namespace Garvo.Manager;

public sealed partial class GarvoManager
{
    /// <summary>Queues a line to be spoken now; it starts at once when the narrator is silent.</summary>
    public void TalkPush(GarvoSayEntity entity)
    {
        if (entity == null || silenced) return;
        garvoSayQueue.Enqueue(entity);
        if (!isTalking) TalkNext();
    }

    /// <summary>Schedules a line for a later random choice: of any type (global), or of its own type.</summary>
    public void PredictionTalkPush(GarvoSayEntity entity, bool global)
    {
        if (entity == null) return;
        if (!global && entity.type != SayType.Fixed)
        {
            if (!predictionTypeGarvoSayQueue.TryGetValue(entity.type, out var queue))
                predictionTypeGarvoSayQueue[entity.type] = queue = new Queue<GarvoSayEntity>();
            queue.Enqueue(entity);
        }
        else
        {
            predictionGarvoSayQueue.Enqueue(entity);
        }
    }

    /// <summary>Ends the current line (its behaviour lingers and destroys itself) and starts the next queued one.</summary>
    public void TalkNext()
    {
        if (isTalking)
        {
            currentGarvoSayFunction?.StartDestroy();
            if (audioSource != null) audioSource.Clip = null;
            currentGarvoSayEntity = null;
            currentGarvoSayFunction = null;
        }
        if (garvoSayQueue.Count == 0 || silenced)
        {
            TalkEnd();
            return;
        }
        var line = garvoSayQueue.Dequeue();
        var function = GetGarvoSayFunction(line);
        if (function == null)
        {
            TalkEnd();
            return;
        }
        currentGarvoSayEntity = line;
        currentGarvoSayFunction = function;
        var spoken = new GarvoSpokenLine(line);
        spokenLines.Add(spoken);
        if (function is GarvoSayFunctionDefault behaviour) behaviour.spokenLine = spoken;
        function.garvoSayEntity = line;
        function.Activation();
        isTalking = true;
        OpenGarvoSayDialogUI();
    }

    /// <summary>Falls silent and closes the dialog.</summary>
    public void TalkEnd()
    {
        if (audioSource != null) audioSource.Clip = null;
        _currentTalkTime = 0;
        currentGarvoSayEntity = null;
        currentGarvoSayFunction = null;
        isTalking = false;
        CloseGarvoSayDialogUI();
    }

    /// <summary>
    /// The battle is over: the narrator stops choosing lines, falls silent, puts down what it holds, and every line
    /// object goes at once, so each undoes its temporary change (a cost, a cooldown, a ban) now.
    /// </summary>
    public void EndBattle()
    {
        if (silenced) return;
        silenced = true;
        if (garvoObj?.GetComponent<Engine.AI.BehaviourTree>() is { } tree) tree.Enabled = false;
        garvoSayQueue.Clear();
        predictionGarvoSayQueue.Clear();
        foreach (var queue in predictionTypeGarvoSayQueue.Values) queue.Clear();
        _currentMove.Kill();
        TalkEnd();
        GarvoHandManager.Instance?.Clear();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.GetComponent<GarvoSayFunction>() != null) Destroy(child.GameObject);
    }
}
