-- The script events module (module 5041). When the world page opens it announces the timed activities of the
-- sample world, and a tap on an activity's entry on the page names that activity in a tip.
local M = {}

local TipKind = 2
local Minute = 60

-- Each activity of the sample world: its kind (1 guild boss, 2 guild noon event, 3 battlefield, 4 field boss,
-- 5 guild party), the jump index its entry hands back, and its opening and closing in minutes from the page's
-- opening. The guild boss, the battlefield and the field boss are under way; the other two open soon.
local Activities = {
    { kind = 1, jump = 1, opens = -1, closes = 30 },
    { kind = 2, jump = 2, opens = 10, closes = 40 },
    { kind = 3, jump = 3, opens = -1, closes = 30 },
    { kind = 4, jump = 4, opens = -1, closes = 20 },
    { kind = 5, jump = 5, opens = 5, closes = 35 },
}

local WildBossKind = 4

-- What the page asked for last: the jump index of an activity's window, or the field boss.
M.LastOpened = nil

local function ActivityName(kind)
    return LanguageManager.Instance:GetLanguageByKey("RecyclePlay_PlayName_" .. kind)
end

local handlers = {
    OnCalEventOpenTime = function(args)
        local now = math.floor(GameManager.Instance:GetServerTimeStamp() / 1000)
        for _, activity in ipairs(Activities) do
            GlobalEvent.OnSetEventTime:Invoke(activity.kind, activity.jump, now + activity.opens * Minute, now + activity.closes * Minute, 0)
        end
    end,
    OnOpenEventPopWindow = function(args)
        local jump = args[0]
        for _, activity in ipairs(Activities) do
            if activity.jump == jump then
                M.LastOpened = jump
                Util.ShowMessage(ActivityName(activity.kind), TipKind)
                return
            end
        end
    end,
    OnOpenWildBoss = function(args)
        M.LastOpened = "WildBoss"
        Util.ShowMessage(ActivityName(WildBossKind), TipKind)
    end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
