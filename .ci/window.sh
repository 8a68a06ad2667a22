# Drives the real game in a private X display. Source this file from bash:
#
#   . .ci/window.sh
#   start_game artifacts/lumora/Lumora
#   wait_for_colour 180 560 4CB85C && tap 180 560 && screenshot after-tap
#   quit_game
#
# Positions are canvas units from the top left corner: 360 wide, 640 high. Nothing waits for a fixed time: each wait
# polls until its condition holds and fails after $patience seconds. Display, port and data folder are the run's own,
# so several runs can share a machine, and all are cleared away when the shell exits.

patience=${patience:-60}
screens=${screens:-$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/artifacts/screens}
scratch=$(mktemp -d)
game_pid='' display_pid='' window='' port=''
trap clear_away EXIT

clear_away() {
  [ -z "$game_pid" ] || kill -KILL "$game_pid" 2>/dev/null || true
  [ -z "$display_pid" ] || kill "$display_pid" 2>/dev/null || true
  wait $game_pid $display_pid 2>/dev/null || true
  rm -rf "$scratch"
}

fail() {
  echo "FAILED: $*" >&2
  if [ -n "$window" ] && screenshot failure 2>/dev/null; then echo "The window is in $screens/failure.png" >&2; fi
  [ ! -s "$scratch/game.log" ] || tail -n 40 "$scratch/game.log" >&2
  return 1
}

# wait_until WHAT COMMAND...: it looks again after $pause seconds.
wait_until() {
  local what=$1 deadline=$((SECONDS + patience))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || { fail "waited $patience s for $what"; return; }
    sleep "${pause:-0.05}"
  done
}

## Starting and stopping

# start_display [WIDTHxHEIGHT [OPTION...]]
start_display() {
  Xvfb -displayfd 3 -screen 0 "${1:-1280x1100}x24" "${@:2}" -nolisten tcp -noreset 3>"$scratch/display" &>"$scratch/display.log" &
  display_pid=$!
  wait_until "the display" test -s "$scratch/display" || return
  export DISPLAY=":$(<"$scratch/display")"
  # The display is an X one. A desktop's own compositor is put out of reach, as on a computer with X alone.
  export WAYLAND_DISPLAY=$scratch/no-compositor
}

# Below the range that the system hands out to outgoing connections.
free_port() {
  local candidate
  while candidate=$((20000 + RANDOM % 12000)); (: <>"/dev/tcp/127.0.0.1/$candidate") 2>/dev/null; do :; done
  echo "$candidate"
}

# Points every service of the shipped settings at a classroom on the given port.
use_port() {
  local key address
  port=$1
  while read -r key address; do
    export "LUMORA_Services__$key=http://127.0.0.1:$port$address"
  done < <(sed -nE 's#.*"(\w+Url)": *"http://127\.0\.0\.1:[0-9]+([^"]*)".*#\1 \2#p' "$2")
}

# start_game PROGRAM [ARGUMENT...]: a second start in the same shell finds the data and the port of the first.
start_game() { launch_game "$@" && find_window; }

launch_game() {
  [ -n "$display_pid" ] || start_display || return
  [ -n "$port" ] || use_port "$(free_port)" "$(dirname "$1")/appsettings.json"
  # As a user starts it: the game finds its own ways to the screen and the speaker.
  "$@" --DataFolder "$scratch/data" &>>"$scratch/game.log" &
  game_pid=$!
}

find_window() {
  wait_until "the window" window_or_end || return
  [ -n "$window" ] || { fail "the game ended before its window opened"; return; }
  xdotool windowfocus "$window"
  measure_window
}

window_or_end() { window=$(xdotool search --onlyvisible --name '^Lumora$' 2>/dev/null) || has_ended; }

has_ended() { ! kill -0 "$game_pid" 2>/dev/null; }

# Asks the game to end, as a system shutting down would, and fails unless it does so with exit code 0.
quit_game() {
  local code=0
  kill -TERM "$game_pid"
  wait_until "the game to end" has_ended || return
  wait "$game_pid" || code=$?
  game_pid='' window=''
  ((code == 0)) || fail "the game ended with exit code $code"
}

# resize WIDTH HEIGHT, in pixels
resize() { xdotool windowsize --sync "$window" "$1" "$2" && measure_window; }

measure_window() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  column_width=$((HEIGHT * 9 / 16 < WIDTH ? HEIGHT * 9 / 16 : WIDTH))
  column_left=$(((WIDTH - column_width) / 2))
}

pixel_x() { echo $((column_left + $1 * column_width / 360)); }

pixel_y() { echo $(($1 * column_width / 360)); }

## Acting

point_at() { xdotool mousemove --window "$window" "$(pixel_x "$1")" "$(pixel_y "$2")"; }

# tap X Y
tap() { point_at "$1" "$2" && xdotool click 1; }

# drag X Y TO_X TO_Y
drag() {
  local step
  point_at "$1" "$2" && xdotool mousedown 1
  for step in {1..10}; do
    point_at $(($1 + ($3 - $1) * step / 10)) $(($2 + ($4 - $2) * step / 10))
    sleep 0.02
  done
  xdotool mouseup 1
}

# wheel X Y NOTCHES: a positive number scrolls down.
wheel() { point_at "$1" "$2" && xdotool click --repeat "${3#-}" --delay 20 $(($3 > 0 ? 5 : 4)); }

# keyboard_layout NAME, such as th or us
keyboard_layout() { setxkbmap "$1"; }

# Letters that the keyboard layout lacks get lost when typed faster.
type_text() { LC_ALL=C.UTF-8 xdotool type --delay 120 -- "$1"; }

# press KEY, such as Escape, Return or BackSpace
press() { xdotool key "$1"; }

## Looking

# screenshot NAME
screenshot() { mkdir -p "$screens" && import -silent -window "$window" "$screens/$1.png"; }

# look FORMAT [X Y WIDTH HEIGHT]: describes the window, or a part of it, in ImageMagick's escapes.
look() {
  local crop=()
  (($# == 1)) || crop=(-crop "$(pixel_y "$4")x$(pixel_y "$5")+$(pixel_x "$2")+$(pixel_y "$3")" +repage)
  import -silent -window "$window" -depth 8 "${crop[@]}" -format "$1" info:
}

# picture [X Y WIDTH HEIGHT]: a fingerprint of what is shown.
picture() { look '%#' "$@"; }

# colour_at X Y, as RRGGBB
colour_at() { look '%[hex:p{0,0}]' "$1" "$2" 2 2; }

# has_colour X Y RRGGBB, give or take a shade
has_colour() {
  local seen channel
  seen=$(colour_at "$1" "$2") || return
  for channel in 0 2 4; do
    (((16#${seen:channel:2} - 16#${3:channel:2}) ** 2 <= 12 ** 2)) || return
  done
}

has_changed() {
  local now
  now=$(picture "${@:2}") && [ "$now" != "$1" ]
}

is_drawn() { (($(look '%k' || echo 0) > 50)); }

wait_for_picture() { wait_until "the first picture" is_drawn; }

# wait_for_colour X Y RRGGBB
wait_for_colour() { wait_until "colour $3 at $1, $2" has_colour "$@"; }

# wait_for_change FINGERPRINT [X Y WIDTH HEIGHT]
wait_for_change() { wait_until "the picture to change" has_changed "$@"; }
