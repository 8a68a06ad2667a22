# The steps of the pupil s02 through the real window, for the runs that share them. Source this file from bash.
. "$(dirname "${BASH_SOURCE[0]}")/window.sh"
leaf=4CB85C sky=3FA7F5 berry=F0566E stone=B9BCCB paper=FFF9EC cream=FFF1D2

# publish_map <FILE: the teacher replaces the sheets of the pupil's map.
publish_map() { install -D -m 644 /dev/stdin "$scratch/data/Classroom/cdn/quizzes/M-0002.json"; }

wait_for_sign_in() { wait_for_colour 300 382 FFFFFF && wait_for_colour 60 452 $leaf; }

wait_for_play_button() { wait_for_colour 70 515 $leaf && wait_for_colour 45 445 $paper; }

wait_for_pin_pad() { wait_for_colour 50 515 $berry && wait_for_colour 310 515 $leaf; }

# The menu button and the dock.
wait_for_world() { wait_for_colour 312 40 $sky && wait_for_colour 14 610 $paper; }

wait_for_result() { wait_for_colour 45 490 $sky && wait_for_colour 30 300 $paper; }

# From the privacy notice to the title.
sign_in() {
  wait_for_colour 165 568 $leaf
  tap 240 560
  wait_for_sign_in
  tap 180 297
  type_text demo
  tap 180 382
  wait_for_colour 18 555 $sky
  type_text s02
  press Return
  wait_for_sign_in
  tap 180 445
  wait_for_play_button
}

# From the title, by the PIN.
enter_world() {
  tap 180 515
  wait_for_pin_pad
  type_text 1234
  press Return
  wait_for_world
}

# From the level's prompt.
start_level() {
  wait_for_colour 46 528 $leaf
  wait_for_colour 30 300 $paper
  tap 180 522
}

# The question of one-question.json, as far as its verdict.
answer_question() {
  wait_for_colour 40 320 $cream
  wait_for_colour 16 40 $berry
  drag 92 320 180 538
  wait_for_colour 60 602 $leaf
}
