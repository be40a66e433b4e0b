-- The script task module (module 5002). It starts the task system when it is created, keeps the
-- tracker lines of the player's tasks, sends the task requests the facade asks for, registers the
-- running talk steps that only the client can observe, and reports a talk with an NPC together with
-- that NPC's open offers.
local M = {}

-- The facade takes step kinds as numbers; a step of a task record holds its kind as a TaskType value.
local Dialogue = 1
local NpcTalk = 1
local FirstDialog = 1
local NpcService = 1

-- The tracker as text lines, one heading per task followed by its steps; drawn on the HUD's tracker.
M.Tracker = {}
-- The HUD's tracker while it is shown.
M.view = nil
-- The offers of the NPC last talked to: task id and the text offered.
M.Offers = {}

local registered = {}

local function Each(list, visit)
    for i = 0, ScriptLists.Count(list) - 1 do
        visit(ScriptLists.At(list, i))
    end
end

-- The tracker's steps in drawing order, each with its task; its step lines are links in the same order.
M.TrackedSteps = {}

-- A handed-in task keeps its record among the running ones, closed: the tracker leaves it out.
local function DrawTracker()
    local lines = {}
    local shown = {}
    local steps = {}
    Each(TaskHelper.GetAllTask(), function(task)
        if TaskHelper.IsTaskFinsh(task.TaskID) then
            return
        end
        local heading = task:GetStringType() .. task.TaskTitle
        lines[#lines + 1] = heading
        shown[#shown + 1] = heading
        Each(task.TaskTarget, function(step)
            lines[#lines + 1] = "  " .. step.TaskDesc
            shown[#shown + 1] = "  <link>" .. step.TaskDesc .. "</link>"
            steps[#steps + 1] = { task = task, step = step }
        end)
    end)
    M.Tracker = lines
    M.TrackedSteps = steps
    if M.view ~= nil then
        M.view:Show(table.concat(shown, "\n"))
    end
end

local function ShowOn(view)
    M.view = view
    DrawTracker()
end

-- Every running talk step is registered once; the facade drops a step when it is no longer running.
local function RegisterTalks()
    for key, step in pairs(registered) do
        TaskHelper.UnRegister(step.task, step.event, Dialogue)
        registered[key] = nil
    end
    Each(TaskHelper.GetAllTask(), function(task)
        Each(task.TaskTarget, function(step)
            if step.taskType == TaskType.Dialogue and not step:IsFinish() then
                local key = tostring(task.TaskID) .. ":" .. tostring(step.TaskEventID)
                registered[key] = { task = task.TaskID, event = step.TaskEventID }
                TaskHelper.Register(task.TaskID, step.TaskEventID, Dialogue, TaskHelper.JoinPramas(step))
            end
        end)
    end)
end

local function Refresh()
    RegisterTalks()
    DrawTracker()
end

-- The player talks with an NPC: the talk counts for a waiting step, and the NPC's open offers are listed.
function M.TalkTo(npcId)
    TaskHelper.NoticeClientTaskChange(Dialogue, { NpcTalk, npcId, FirstDialog })
    local offers = {}
    Each(ServerServiceManager.Instance:GetServices(NpcService, npcId), function(service)
        if service.IsTaskServer and service.regServiceSubType == RegServiceSubType.Task_Pick then
            offers[#offers + 1] = { task = service.ServiceSourceID, text = service.ServiceName }
        end
    end)
    M.Offers = offers
    return offers
end

-- The first step of the task still to do, or none when all are done.
local function OpenStep(task)
    local open = nil
    Each(task.TaskTarget, function(step)
        if open == nil and not step:IsFinish() then
            open = step
        end
    end)
    return open
end

-- A press on a step leads the player to where that step is done; a press beside the steps takes the first task. A
-- step already done gives way to its task's first open one, and a task with every step done leads back to its NPC.
local function OnTrackerPressed(link)
    local tracked = M.TrackedSteps[link + 1] or M.TrackedSteps[1]
    if tracked == nil then
        return
    end
    local task = tracked.task
    GlobalEvent.SelectTaskItem:Invoke(task.TaskID)
    GlobalEvent.OnClickTaskItem:Invoke(task.TaskID)
    local step = tracked.step
    if step:IsFinish() then
        step = OpenStep(task)
    end
    if step == nil then
        TaskHelper.FindPathToTask(task.TaskID, 1, nil)
    elseif step.FindPath ~= nil then
        TaskHelper.FindPathByTask(step.MapID, step.FindPath, step.TargetID, nil)
    end
end

local handlers = {
    UpdateTaskData = Refresh,
    FreshTask = Refresh,
    AcceptTaskReq = function(args) TaskRequests.AcceptTask(args[0]) end,
    DropTaskReq = function(args) TaskRequests.DropTask(args[0]) end,
    SubmitTaskReq = function(args) TaskRequests.SubmitTask(args[0]) end,
    GetTaskRewardReq = function(args) TaskRequests.GetTaskReward(args[0]) end,
    OnNpcTalk = function(args) M.TalkTo(args[0]) end,
    OnTrackerShown = function(args) ShowOn(args[0]) end,
    OnTrackerPressed = function(args) OnTrackerPressed(args[0]) end,
}

function M.OnModuleCreate(self, args)
    TaskHelper.Init()
end

function M.OnModuleRelease(self)
    TaskHelper.Release()
end

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
