-- The guide script of the tutorial widget. The tutorial module begins a step with OnBeigen, asks
-- whether the guide at a target path runs, and finishes it; the widget's view draws the tip and the
-- highlight. A step that sets a flag reports it through SetMarkFlag, and its next step follows. A step
-- that ends after a time (its first parameter, in milliseconds) finishes itself then.
local M = {}

local running = {}

local function PathOf(config)
    return config:FirstTargetPath()
end

function M.OnCreated(self)
    running = {}
end

local function FinishLater(self, config)
    local complete = config.CompleteConfig
    if complete == nil or complete.CompleteTypeType ~= E_TutorialCompleteTypeType.Delay then
        return
    end
    local path, id = PathOf(config), config.ID
    local milliseconds = tonumber(complete.Prams[0]) or 0
    DelayInvoker.DelayInvoke(milliseconds / 1000, function()
        if running[path] == id then
            M.FinishTutorial(self, path, id, true)
        end
    end)
end

function M.OnBeigen(self, config)
    running[PathOf(config)] = config.ID
    self.view:Show(config)
    FinishLater(self, config)
end

function M.GuideIsRunning(self, path, replay)
    return running[path] ~= nil
end

function M.FinishTutorial(self, path, id, stop)
    if running[path] == nil then
        return
    end
    running[path] = nil
    self.view:Hide()
    self.SetMarkFlag(id)
end

return M
