-- The script object-interaction module (module 5014). It keeps the interaction prompt of the client-made object
-- the main player stands at (a treasure box, a gateway, a bounty point) and raises the tap on it when the player
-- presses the prompt. An object that reports the player leaving takes its prompt away. When the services in the
-- player's range change (an NPC's or an object's range entered or left), it points the interaction check at the
-- nearest NPC or object the player can use, which the HUD's talk prompt follows; when that is an object, the HUD's
-- interact button stands for it until the nearest usable thing is no object any more (the object itself also takes
-- the button away when the player leaves its range).
local M = {}

-- The entity type of an interactive object.
local InteractType = 32

-- The object the interact button stands for; 0 while the nearest usable thing is none or an NPC.
M.InterObject = 0

-- The prompt shown now: kind, interaction id, trigger key and entity key of its object; nil while none shows.
M.Prompt = nil

-- The HUD hides the prompt with its other parts while a window covers it.
M.HudShown = true

-- The HUD's prompt button shows while there is a prompt and the HUD is shown.
local function Draw()
    local button = LocalInteractPrompt.Shown
    if button ~= nil then
        button:SetShown(M.Prompt ~= nil and M.HudShown)
    end
end

local function Refresh(args)
    local kind, id, triggerKey, entityKey = args[0], args[1], args[2], args[3]
    if id ~= 0 then
        M.Prompt = { kind = kind, id = id, triggerKey = triggerKey, entityKey = entityKey }
    elseif M.Prompt ~= nil and M.Prompt.entityKey == entityKey then
        M.Prompt = nil
    end
    Draw()
end

-- The player pressed the prompt: the object hears the tap as every local entity does.
function M.Tap()
    local prompt = M.Prompt
    if prompt ~= nil then
        GlobalEvent.onClickLocalEntity:Invoke(prompt.kind, prompt.id, prompt.triggerKey, prompt.entityKey)
    end
end

local function UpdateService()
    local world = GameManager.Instance
    local nearest = world:GetCloestInteractive()
    if nearest == 0 or world:GetEntityType(nearest) ~= InteractType then
        -- An object that stops being usable while the player still stands in its range (hidden, say, once the
        -- server's record of opened boxes has come) sends no leaving of its own: its button goes here.
        local left = M.InterObject
        M.InterObject = 0
        if left ~= 0 then
            GlobalEvent.OnExitEvent:Invoke(world:GetEntityCfgID(left), left)
        end
    elseif nearest ~= M.InterObject then
        M.InterObject = nearest
        GlobalEvent.OnTriggerEvent:Invoke(world:GetEntityCfgID(nearest), nearest)
    end
end

-- The end of an interaction takes the HUD's button away while the player still stands at the object (a mine he may
-- gather at again): the button stands for it again as long as it is still the nearest usable thing.
local function Resume()
    local object = M.InterObject
    if object == 0 then
        return
    end
    local world = GameManager.Instance
    if world:GetCloestInteractive() == object then
        GlobalEvent.OnTriggerEvent:Invoke(world:GetEntityCfgID(object), object)
    end
end

-- An interaction runs from the HUD's start of it to its end or break.
M.Interacting = false

-- The HUD takes its button away on the same end, so the button comes back a frame later.
GlobalEvent.InterEvent:AddListener(function(entityId, endTime)
    if entityId ~= 0 then
        M.Interacting = true
    elseif M.Interacting then
        M.Interacting = false
        DelayInvoker.DelayInvoke(0, Resume)
    end
end)

local handlers = {
    OnUpdateService = UpdateService,
    OnRefeshLocalObjectInteractive = Refresh,
    OnTapPrompt = function(args) M.Tap() end,
    OnOpenObjectInteractive = function(args) Draw() end,
    OnShowHideObjectInteractive = function(args)
        M.HudShown = args[0] == true
        Draw()
    end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
